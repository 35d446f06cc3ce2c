/*
 * Taps, choice and confirmation all run through one field, the chosen collection. A tap on a
 * button either opens the sale offer or changes that field, and each change redraws the glows, the
 * done button and the price marks from scratch. Confirming passes the field's value to the
 * callback given at initialization, at once on the model select and after the saving pulse in the
 * studio. The active scene's name decides which of the two behaviours applies.
 */
using Glossy.Currency;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;
using GameEngine = Glossy.Engine.Engine;

namespace Glossy.Screens;

/// <summary>The collection chooser: one button per collection, done and close. On the model select it sends the
/// model to dress up in the chosen collection; in the studio the collection worked on glows blue and cannot be
/// chosen, and done saves the work with a short pulse and reloads the studio in the other collection. A tap on a
/// locked collection offers it for sale instead.</summary>
public sealed class FashionCollections : PopUpClass
{
    /// <summary>
    /// Index into DressupButtons, which is also the collection's scene index; -1 while nothing is
    /// chosen.
    /// </summary>
    int _currentSelectedButton = -1;
    public Button? CloseBtn;
    public Button? DoneBtn;
    public List<Button> DressupButtons = new();
    readonly float _progressSavedAnimationTime = 0.3f;
    public Transform? ProgressSavedImg;
    readonly Color _normalGlowColor = new(1, 0.92156863f, 0.015686275f, 1);
    readonly Color _inDressupGlowColor = new(0, 0, 1, 1);

    public int CurrentSelectedButton => _currentSelectedButton;

    static bool InCoverScreen => GameEngine.Current.Scenes.ActiveScene.Name == nameof(SceneChangingManager.Scene.CoverLS);
    static int WorkedOn => GlobalManager.DressupSceneIndexSelected;

    protected override void Awake()
    {
        for (int i = 0; i < DressupButtons.Count; i++)
        {
            // Each listener needs its own copy: a for loop has a single i, so capturing it would
            // make every tap report the final count.
            int collection = i;
            DressupButtons[i].OnClick.AddListener(() => Tap(collection));
        }
    }

    /// <summary>
    /// Opening and closing both drop the choice, and the marks are redrawn before the base class
    /// toggles the panel.
    /// </summary>
    public override void TogglePanel(bool isOn)
    {
        _currentSelectedButton = -1;
        Refresh();
        base.TogglePanel(isOn);
    }

    public void Initialize(Action<int> doneBtn, Action closeBtn)
    {
        CloseBtn?.OnClick.AddListener(closeBtn);
        DoneBtn?.OnClick.AddListener(() => Done(doneBtn));
    }

    void Tap(int collection)
    {
        Click();
        var locked = DataManager.LockedDressupScenes;
        // This is a position in the locked list, not a collection number: if the list held scenes
        // 3, 2, 1, tapping collection 2 would store 1. A missing list or entry gives -1, which
        // counts as unlocked.
        DiamondSceneClass.IndexToUnlock = locked?.FindIndex(s => s.SceneIndex == collection) ?? -1;
        if (DiamondSceneClass.IndexToUnlock < 0 || !locked![DiamondSceneClass.IndexToUnlock].IsLocked)
        {
            Select(collection);
            return;
        }
        var popUps = PopUpManager.Instance;
        popUps?.ClosePanel(popUps.CurrentActivePopUp);
        popUps?.ActivatePanel(PopUpManager.PopUp.UnlockLevel);
    }

    void Select(int collection)
    {
        if (!InCoverScreen && collection == WorkedOn) return;
        // A second tap on the chosen collection takes the choice back to -1, which also disables
        // done.
        _currentSelectedButton = _currentSelectedButton == collection ? -1 : collection;
        Refresh();
    }

    void Refresh()
    {
        bool chosen = _currentSelectedButton != -1;
        if (DoneBtn != null) DoneBtn.Interactable = chosen;
        // Clearing comes first, as Mark only touches the button it is given; with no choice, the
        // -1 falls out of its range check.
        for (int i = 0; i < DressupButtons.Count; i++) Mark(i, false, _normalGlowColor, false);
        Mark(_currentSelectedButton, true, _normalGlowColor, true);
        if (!InCoverScreen)
        {
            if (DoneBtn != null) DoneBtn.Interactable = chosen && _currentSelectedButton != WorkedOn;
            Mark(WorkedOn, true, _inDressupGlowColor, false);
        }
        if (DataManager.LockedDressupScenes is not { } scenes) return;
        foreach (var scene in scenes)
        {
            if (scene.SceneIndex < 0 || scene.SceneIndex >= DressupButtons.Count) continue;
            var button = DressupButtons[scene.SceneIndex].Transform;
            button.Find("Bought")?.GameObject.SetActive(!scene.IsLocked);
            button.Find("Cost")?.GameObject.SetActive(scene.IsLocked);
        }
    }

    void Mark(int i, bool on, Color color, bool pulse)
    {
        if (i < 0 || i >= DressupButtons.Count) return;
        var button = DressupButtons[i];
        if (button.Transform.ChildCount == 0 || button.Transform.GetChild(0).GameObject.GetComponent<Image>() is not { } glow) return;
        glow.GameObject.SetActive(on);
        if (!on) return;
        glow.Color = color;
        // Only the order in the tree changes; DressupButtons keeps its own, so indexes still match
        // collections.
        if (!InCoverScreen && i != WorkedOn) button.Transform.SetAsLastSibling();
        if (pulse) button.GetComponent<TweenAnimation>()?.Restart();
    }

    void Done(Action<int> doneBtn)
    {
        if (InCoverScreen)
        {
            doneBtn(_currentSelectedButton);
            return;
        }
        UICurrencyManager.Instance?.ChangeSortingOrder(false, UICurrencyManager.CurrencyType.Basic);
        Click();
        UIManager.BlockUserInput = true;
        // Copied because toggling the panel resets the field, and the pulse reads the choice only
        // when it ends.
        int chosen = _currentSelectedButton;
        var saved = ProgressSavedImg;
        if (saved == null)
        {
            doneBtn(chosen);
            UIManager.BlockUserInput = false;
            return;
        }
        saved.GameObject.SetActive(true);
        // Half of 0.3 gives 0.15 seconds growing to 1.1 and 0.15 shrinking back.
        float half = _progressSavedAnimationTime / 2;
        Sequence.Create()
            .Append(saved.TweenScale(1.1f, half))
            .Append(saved.TweenScale(1f, half))
            .SetLink(GameObject)
            .OnComplete(() =>
            {
                doneBtn(chosen);
                saved.GameObject.SetActive(false);
                UIManager.BlockUserInput = false;
            });
    }

    static void Click() => AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
}
