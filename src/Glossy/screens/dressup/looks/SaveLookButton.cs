using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;

namespace Glossy.Screens;

/// <summary>"Save look": keeps the model's outfit in the wardrobe and names it in a note for a moment, or, when an
/// equal look is kept already, shows that one in My looks. While the wardrobe is full the button is grey and marked
/// so. "My looks" opens the wardrobe.</summary>
public sealed class SaveLookButton : Component
{
    public const string FullWords = "My looks is full (60 looks): delete one to keep another";
    /// <summary>How long the note of a look just kept stays.</summary>
    const float NoteSeconds = 1.5f;

    public Button? Save, Open;
    public Text? Note;
    public GameObject? NoteFrame, FullMark;
    float _noteFor;

    protected override void Start()
    {
        Save?.OnClick.AddListener(Keep);
        Open?.OnClick.AddListener(() =>
        {
            AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
            PopUpManager.Instance?.MyLooks?.Open();
        });
    }

    protected override void Update()
    {
        if (_noteFor > 0 && (_noteFor -= Time.DeltaTime) <= 0) NoteFrame?.SetActive(false);
        bool full = Wardrobe.IsFull;
        if (Save != null) Save.Interactable = !full;
        FullMark?.SetActive(full);
    }

    void Keep()
    {
        if (SecondaryButtonsLoader.Instance is not { WorkingCopy: { } outfit } studio) return;
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
        var look = Wardrobe.Keep(GlobalManager.DressupSceneIndexSelected, outfit, studio.WorkingColours, out bool isNew);
        if (look == null) return;
        if (!isNew)
        {
            PopUpManager.Instance?.MyLooks?.Open(look);
            return;
        }
        if (Note != null) Note.Content = $"Kept: {look.Name}";
        NoteFrame?.SetActive(true);
        _noteFor = NoteSeconds;
    }
}
