using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using PopUp = Glossy.PopUps.PopUpManager.PopUp;

namespace Glossy.Screens;

/// <summary>The studio's wardrobe of the open collection, newest first, six looks a page. A tap on a look puts it on
/// the model as one step of the history (what is locked now stays off) and closes the panel; its delete asks first.
/// Only the page shown is drawn, and nothing is held once the panel closes.</summary>
public sealed class MyLooks : PopUpClass
{
    public const int PageSize = 6;

    public LookCard[] Cards = [];
    public Button? Previous, Next, CloseBtn;
    public GameObject? Empty;
    public Text? PageLabel;
    /// <summary>The panel's content: out of reach of the pointer and the keys while its delete question is up.</summary>
    public CanvasGroup? Group;

    List<KeptLook> _looks = new();
    int _page;
    KeptLook? _asked;

    static int Collection => GlobalManager.DressupSceneIndexSelected;
    static PopUpManager? PopUps => PopUpManager.Instance;

    public int Page => _page;
    public int PageCount => Math.Max(1, (_looks.Count + PageSize - 1) / PageSize);

    protected override void Start()
    {
        for (int i = 0; i < Cards.Length; i++)
        {
            int place = i;
            Cards[i].Button.OnClick.AddListener(() => PutOn(place));
            Cards[i].Delete.OnClick.AddListener(() => AskDelete(place));
        }
        Previous?.OnClick.AddListener(() => ShowPage(_page - 1));
        Next?.OnClick.AddListener(() => ShowPage(_page + 1));
        CloseBtn?.OnClick.AddListener(Close);
        PopUps?.DeleteLook?.Initialize(noBtn: () => Answer(false), yesBtn: () => Answer(true));
    }

    /// <summary>Opens the panel on the page that holds <paramref name="look"/>.</summary>
    public void Open(KeptLook? look = null)
    {
        if (PopUps is not { } popUps) return;
        _looks = Wardrobe.Of(Collection);
        popUps.ActivatePanel(PopUp.MyLooks);
        ShowPage(look == null ? 0 : Math.Max(0, _looks.IndexOf(look)) / PageSize);
    }

    public override void TogglePanel(bool isOn)
    {
        base.TogglePanel(isOn);
        Reachable(true);
        if (isOn) return;
        foreach (var card in Cards) card.Clear();
        _looks = new List<KeptLook>();
    }

    // The back key closes whatever is in front, and with the question in front the wardrobe under it too.
    protected override void LateUpdate()
    {
        if (Panel is { ActiveSelf: true } && PopUps is { CurrentActivePopUp: PopUp.None, queuePopUps.Count: 0 }) TogglePanel(false);
    }

    void ShowPage(int page)
    {
        _page = Math.Clamp(page, 0, PageCount - 1);
        int model = GlobalManager.LastPlayedCharacter;
        for (int i = 0; i < Cards.Length; i++)
        {
            int index = _page * PageSize + i;
            if (index < _looks.Count) Cards[i].Show(model, _looks[index]);
            else Cards[i].Clear();
        }
        Empty?.SetActive(_looks.Count == 0);
        if (PageLabel != null) PageLabel.Content = _looks.Count == 0 ? "" : $"{_page + 1} / {PageCount}";
        if (Previous != null) Previous.Interactable = _page > 0;
        if (Next != null) Next.Interactable = _page < PageCount - 1;
    }

    void Reachable(bool reachable)
    {
        if (Group != null) Group.Interactable = Group.BlocksRaycasts = reachable;
    }

    KeptLook? At(int place) => _page * PageSize + place is var i && i < _looks.Count ? _looks[i] : null;

    void PutOn(int place)
    {
        if (At(place) is not { } look || SecondaryButtonsLoader.Instance is not { WorkingCopy: { } outfit, WorkingColours: { } colours } studio) return;
        var before = (int[])outfit.Clone();
        Wardrobe.PutOn(look, outfit, colours);
        Close();
        studio.ShowChange(before);
    }

    void AskDelete(int place)
    {
        if (At(place) is not { } look || PopUps is not { } popUps) return;
        _asked = look;
        // The wardrobe stays on screen under the question, and comes back in front after it.
        Reachable(false);
        popUps.AddToQueue();
        popUps.ClosePanel();
        popUps.ActivatePanel(PopUp.DeleteLook);
    }

    void Answer(bool delete)
    {
        if (PopUps is not { } popUps) return;
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
        popUps.ClosePanel();
        popUps.queuePopUps.Remove(PopUp.MyLooks);
        if (delete && _asked != null) Wardrobe.Delete(_asked);
        _asked = null;
        Reachable(true);
        int page = _page;
        _looks = Wardrobe.Of(Collection);
        popUps.ActivatePanel(PopUp.MyLooks);
        ShowPage(page);
    }

    void Close()
    {
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
        PopUps?.ClosePanel();
    }
}
