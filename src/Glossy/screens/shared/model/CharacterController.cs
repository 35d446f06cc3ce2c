using System.Collections;
using System.Globalization;
using System.Numerics;
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;

namespace Glossy.Screens;

using Engine = Glossy.Engine.Engine;

/// <summary>The view of one model: body, blinks, wink, hand and one layer per dress-up category, stacked as
/// siblings (later ones draw over earlier ones). On the model select she also has her greeting cloud, her lock
/// with its price and a select button over her. The view only reads her record's outfit.</summary>
public sealed class CharacterController : Component
{
    int _characterIndex = -1;
    public Image? Body;
    public Image? Wink;
    public Image? Hand;
    public Image? Text;
    public Image? Cloud;
    public List<Image> Blinks = new();
    public List<Image> Dressup = new();
    public Image? Lock;
    public Text? PriceTxt;
    public Button? SelectButton;
    readonly float _delayBetweenWinks = 0.1f;
    readonly Vector2 _delayBetweenWinkAnimation = new(5, 10);

    /// <summary>A record of her own that is no saved model's: the cover's showcase looks.</summary>
    CharacterDataClass? _ownRecord;
    /// <summary>The sibling order the template gave the stack, restored before each scene's reordering.</summary>
    Transform[]? _templateOrder;
    /// <summary>The scene whose layer order the stack holds (-1: the template's): a view shown again in the same
    /// collection, a page of My looks say, moves no layer.</summary>
    int _arrangedFor = -1;

    public int CharacterIndex => _characterIndex;

    /// <summary>The record the view draws: her saved one, or the look it was given.</summary>
    public CharacterDataClass? Record =>
        _ownRecord ?? (DataManager.CharacterData is { } records && _characterIndex >= 0 && _characterIndex < records.Count ? records[_characterIndex] : null);

    static string ActiveSceneName => Engine.Current.Scenes.ActiveScene.Name;

    /// <summary>Binds the view to model <paramref name="characterIndex"/> (-1: the one in view on the model select)
    /// and sets her fixed pictures and the layer order of her dress-up scene.</summary>
    public void InitializeCharacter(int characterIndex)
    {
        if (characterIndex == -1) characterIndex = GlobalManager.LastDisplayedCharacter;
        _characterIndex = characterIndex;
        var record = Record;
        if (record == null)
        {
            Log.Error($"There is no record of model {characterIndex}");
            return;
        }
        ShowFixedPictures(record, ActiveSceneName == "CoverLS" ? record.DressupSceneIndex : GlobalManager.DressupSceneIndexSelected);
    }

    /// <summary>Model <paramref name="model"/> in <paramref name="outfit"/> of collection <paramref name="collection"/>,
    /// whatever the scene and the working copy hold: a photo's look drawn afresh.</summary>
    public void ShowLook(int model, int collection, int[] outfit, int[]? colours = null)
    {
        if (model < 0 || model >= CharacterDataClass.CharactersAmount)
        {
            Log.Error($"There is no record of model {model}");
            return;
        }
        _characterIndex = model;
        var record = _ownRecord = new CharacterDataClass(0, model) { Dressup = (int[])outfit.Clone(), DressupSceneIndex = collection };
        ShowFixedPictures(record, collection);
        colours ??= OutfitColours.Empty();
        for (int i = 0; i < Dressup.Count; i++) ShowItem(i, record.GetOutfitSprite(collection, record.Dressup, i), colours);
    }

    void ShowFixedPictures(CharacterDataClass record, int scene)
    {
        ArrangeLayers(scene);
        Show(Body, record.GetDressupStaticElementSprite(CharacterDataClass.DressupStaticElement.Body, 0));
        SetPicture(Wink, record.GetDressupStaticElementSprite(CharacterDataClass.DressupStaticElement.Wink, 0));
        Show(Hand, record.GetDressupStaticElementSprite(CharacterDataClass.DressupStaticElement.Hand, 0));
        for (int i = 0; i < Blinks.Count; i++)
            SetPicture(Blinks[i], record.GetDressupStaticElementSprite(CharacterDataClass.DressupStaticElement.Blinks, i));
    }

    /// <summary>Shows <paramref name="outfit"/>, a record of its own (never saved), in place of a saved model's.</summary>
    public void InitializeShowcase(CharacterDataClass outfit)
    {
        _ownRecord = outfit;
        InitializeCharacter(outfit.characterIndex);
    }

    /// <summary>The model select's set-up: select button, fixed pictures, cloud and caption, lock.</summary>
    public void InitializeForLS(int characterIndex)
    {
        if (SelectButton != null)
        {
            SelectButton.GameObject.SetActive(true);
            SelectButton.OnClick.RemoveAllListeners();
            SelectButton.OnClick.AddListener(Select);
        }
        InitializeCharacter(characterIndex);
        var record = Record;
        if (record == null) return;
        Show(Cloud, record.GetDressupStaticElementSprite(CharacterDataClass.DressupStaticElement.Nor, 0));
        if (Text != null)
        {
            var caption = record.GetDressupStaticElementSprite(CharacterDataClass.DressupStaticElement.Text, 0);
            Text.Sprite = caption;
            // Its picture's own size (the size in world units of 100 design pixels, times 100).
            if (caption != null) Text.RectTransform.SizeDelta = caption.Size;
            Text.GameObject.SetActive(caption != null);
        }
        if (Cloud?.Transform.Parent is RectTransform holder)
        {
            holder.SizeDelta = new Vector2(576, 1152);
            holder.LocalPosition = new Vector2(0, 90);
        }
        UpdateLock();
    }

    void Select()
    {
        // A neighbour beside the model in view (a wide list shows them) comes to the middle first. The one in view is
        // the one standing nearest the middle: the sweep moves the list without turning its pages.
        if (GameObject.GetComponentInParent<HorizontalScrollSnap>() is { ShowsNeighbours: true } list && (int)MathF.Round(list.PagePosition) != Transform.GetSiblingIndex())
        {
            list.GoToScreen(Transform.GetSiblingIndex());
            return;
        }
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
        UICurrencyManager.Instance?.ChangeSortingOrder(true, UICurrencyManager.CurrencyType.Basic);
        bool locked = Record?.isLocked ?? false;
        PopUpManager.Instance?.ActivatePanel(locked ? PopUpManager.PopUp.UnlockModel : PopUpManager.PopUp.FashionCollections);
    }

    /// <summary>Puts on every category layer what her record holds (her default hair when she wears no hairstyle).</summary>
    public void LoadDressup()
    {
        if (_characterIndex == -1)
        {
            Log.Error("Character index was not set!!");
            return;
        }
        var record = Record;
        if (record == null) return;
        var colours = record.GetDressupColours(-1);
        for (int i = 0; i < Dressup.Count; i++) ShowItem(i, record.GetDressupElementSprite(i, -1), colours);
    }

    /// <summary>Shows the lock while she is locked; a lock still shown after she was bought fades away.</summary>
    public void UpdateLock()
    {
        if (Lock == null || Record is not { } record) return;
        if (record.isLocked || !Lock.GameObject.ActiveSelf)
        {
            Lock.GameObject.SetActive(record.isLocked);
            if (PriceTxt != null) PriceTxt.Content = record.DiamondPrice.ToString(CultureInfo.InvariantCulture);
            return;
        }
        var overlay = Lock;
        overlay.TweenAlpha(0, 1).OnComplete(() => overlay.GameObject.SetActive(false));
        PriceTxt?.TweenAlpha(0, 1);
    }

    /// <summary>Her greeting: the cloud pops up once per saved game, and goes 5 s later if she is still in view.</summary>
    public void AnimateCloud()
    {
        if (Cloud == null || Record is not { ShownCloudImage: false }) return;
        int index = _characterIndex;
        Cloud.Transform.TweenScale(1, 0.5f).SetDelay(0.4f).OnComplete(() =>
        {
            if (GlobalManager.LastDisplayedCharacter == index) HideCloud(5, true);
        });
    }

    /// <summary>Hides the cloud after <paramref name="delay"/>; only a hide that <paramref name="isCompleted"/> the
    /// greeting marks her greeted, so paging away early keeps it for her next time.</summary>
    public void HideCloud(float delay, bool isCompleted)
    {
        if (Cloud == null || Record is not { } record) return;
        if (record.ShownCloudImage)
        {
            Cloud.GameObject.SetActive(false);
            return;
        }
        Cloud.GameObject.KillTweens();
        Cloud.Transform.TweenScale(0, 0.2f).SetDelay(delay).OnComplete(() =>
        {
            if (isCompleted) record.ShownCloudImage = true;
        });
    }

    /// <summary>Mirrors her sideways; twice restores her.</summary>
    public void Flip()
    {
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector2(-scale.X, scale.Y);
    }

    /// <summary>She never blinks or winks: a picture drawn of her shows her eyes open.</summary>
    public bool HoldsStill;

    // Blinking starts whenever she is shown: her routines end while she is hidden.
    protected override void OnEnable()
    {
        SetBlink(-1);
        if (Wink != null) Wink.GameObject.SetActive(false);
        if (!HoldsStill) StartRoutine(BlinkRoutine());
    }

    /// <summary>Blinks, pauses, and on the podium now and then winks, for as long as she is shown. One routine and one
    /// wait for all of it: a screen that only shows her allocates nothing.</summary>
    IEnumerator BlinkRoutine()
    {
        var wait = new Countdown();
        while (true)
        {
            SetBlink(0);
            yield return wait.Seconds(_delayBetweenWinks);
            SetBlink(1);
            yield return wait.Seconds(_delayBetweenWinks);
            SetBlink(-1);
            yield return wait.Seconds(Pause());
            if (Engine.Current.Random.Range(0, 4) != 0 || ActiveSceneName != "Podium") continue;
            if (Wink != null) Wink.GameObject.SetActive(Wink.Sprite != null);
            yield return wait.Seconds(_delayBetweenWinks);
            if (Wink != null) Wink.GameObject.SetActive(false);
            yield return wait.Seconds(Pause());
        }
    }

    float Pause() => Engine.Current.Random.Range(_delayBetweenWinkAnimation.X, _delayBetweenWinkAnimation.Y);

    /// <summary>Shows blink frame <paramref name="frame"/> alone (-1: none).</summary>
    void SetBlink(int frame)
    {
        for (int i = 0; i < Blinks.Count; i++) Blinks[i].GameObject.SetActive(i == frame && Blinks[i].Sprite != null);
    }

    /// <summary>The scene's layer order, from the template's: the hand among the clothes, and in the collections
    /// with jackets the jacket high and the hosiery low.</summary>
    void ArrangeLayers(int scene)
    {
        if (Hand == null || Dressup.Count < DressupDataClass.IndividualCategoryElementCount) return;
        var parent = Hand.Transform.Parent;
        if (parent == null || scene == _arrangedFor && _templateOrder != null) return;
        _arrangedFor = scene;
        _templateOrder ??= parent.Children.ToArray();
        for (int i = 0; i < _templateOrder.Length; i++) _templateOrder[i].SetSiblingIndex(i);
        int Position(int category) => Dressup[category].Transform.GetSiblingIndex();
        switch (scene)
        {
            case 0:
                Hand.Transform.SetSiblingIndex(Position(3));
                break;
            case 3:
                Dressup[6].Transform.SetSiblingIndex(Position(9) - 2);
                Hand.Transform.SetSiblingIndex(Position(1) + 1);
                break;
            case 2:
                int t = Position(9);
                Dressup[9].Transform.SetSiblingIndex(Position(6));
                Dressup[6].Transform.SetSiblingIndex(t - 1);
                Hand.Transform.SetSiblingIndex(Position(1) + 1);
                break;
            default:
                Hand.Transform.SetSiblingIndex(Position(1) + 1);
                break;
        }
    }

    /// <summary>An image without a picture is hidden: it would draw as a plain box.</summary>
    static void Show(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.GameObject.SetActive(sprite != null);
    }

    /// <summary>Category <paramref name="category"/>'s layer with its picture in its chosen colour.</summary>
    void ShowItem(int category, Sprite? sprite, int[] colours)
    {
        Show(Dressup[category], sprite);
        if (Dressup[category] is { } layer) layer.Recolour = OwnColour.Toward(sprite, category < colours.Length ? colours[category] : OutfitColours.None);
    }

    static void SetPicture(Image? image, Sprite? sprite)
    {
        if (image != null) image.Sprite = sprite;
    }

    /// <summary>Lets go of the pictures <see cref="ShowLook"/> gave her, her own and her clothes'.</summary>
    public void ClearPictures()
    {
        SetPicture(Body, null);
        SetPicture(Wink, null);
        SetPicture(Hand, null);
        foreach (var blink in Blinks) SetPicture(blink, null);
        foreach (var layer in Dressup)
        {
            SetPicture(layer, null);
            layer.Recolour = null;
        }
    }
}
