using Glossy.Engine;

namespace Glossy.Screens;

using GameEngine = Glossy.Engine.Engine;

/// <summary>Undo, redo and "Surprise me" over the screen's working copy, as buttons and as keys: Ctrl+Z undoes,
/// Ctrl+Shift+Z or Ctrl+Y redoes, R surprises. A key does what a tap on its button does, and nothing where the
/// tap could not (a greyed button, one under a panel, input waiting). The history is this visit's: it goes with
/// the scene.</summary>
public sealed class EditControls : Component
{
    public Button? UndoButton, RedoButton, SurpriseButton;
    /// <summary>The screen edited; asked anew each time, as its components come and go with the scene.</summary>
    public Func<IEditedLook?>? Screen;
    EditHistory? _history;

    IEditedLook? Edited => Screen?.Invoke();

    protected override void Start()
    {
        _history = new EditHistory(() => Edited?.WorkingCopy, () => Edited?.WorkingColours);
        _history.Notice();
        UndoButton?.OnClick.AddListener(Undo);
        RedoButton?.OnClick.AddListener(Redo);
        SurpriseButton?.OnClick.AddListener(Surprise);
        ShowState();
    }

    protected override void Update()
    {
        // Only where a tap could press it: not under a panel or the podium's tutorial, not while input waits.
        if (KeyedButton() is { } button && button.IsInteractable() && !UIManager.BlockUserInput
            && GameEngine.Current.Focus.Reachable().Contains(button))
            button.OnClick.Invoke();
    }

    // After the frame's taps, so the buttons show at once what can be undone.
    protected override void LateUpdate()
    {
        _history?.Notice();
        ShowState();
    }

    Button? KeyedButton()
    {
        bool control = Input.GetKeyDown(Key.Control), shift = Input.GetKeyDown(Key.Shift);
        if (control && Input.GetKeyDown(Key.Z)) return shift ? RedoButton : UndoButton;
        if (control && Input.GetKeyDown(Key.Y)) return RedoButton;
        if (!control && Input.GetKeyDown(Key.R)) return SurpriseButton;
        return null;
    }

    void Undo() => Show(_history?.Undo());

    void Redo() => Show(_history?.Redo());

    /// <summary>A random look of free items, one step of the history; nothing is bought.</summary>
    void Surprise()
    {
        if (Edited is not { CanEdit: true, WorkingCopy: { } working } screen || _history == null) return;
        _history.Notice();
        var before = (int[])working.Clone();
        var random = GameEngine.Current.Random;
        var look = screen.Surprise(n => random.Range(0, n));
        Array.Copy(look, working, Math.Min(look.Length, working.Length));
        if (DataManager.PlayerData is { } player) player.AddedClicks++;
        _history.Notice();
        screen.ShowChange(before);
        ShowState();
    }

    void Show(int[]? before)
    {
        if (before != null) Edited?.ShowChange(before);
        ShowState();
    }

    void ShowState()
    {
        bool editable = Edited is { CanEdit: true };
        SetUsable(UndoButton, editable && _history is { CanUndo: true });
        SetUsable(RedoButton, editable && _history is { CanRedo: true });
        SetUsable(SurpriseButton, editable);
    }

    static void SetUsable(Button? button, bool usable)
    {
        if (button != null) button.Interactable = usable;
    }
}
