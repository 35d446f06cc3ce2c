/*
 * Builds the age gate on a canvas of its own and fills in the AgeData component that runs it. Add
 * makes a dimming layer and two framed panels, one with the date lists and one for the message
 * about a wrong entry, and leaves both panels hidden for AgeData to show. Presses on OK and Cancel
 * go to AgeData, while Back swaps the panels right here.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.Flow;
using Glossy.PopUps;

namespace Glossy.Scenes;

/// <summary>The age gate over the first screen: the date of birth as year, month and day lists, OK and cancel, and
/// the panel that says what is still missing. It goes for good once an age is kept.</summary>
public static class AgeGate
{
    public const string Name = "AgeGate";
    /// <summary>Over the screen, under the pop-ups (the back key's quit question shows over it).</summary>
    public const int Sorting = 15;
    static readonly Vector2 DropdownSize = new(200, 64);

    /// <summary>
    /// Does not check whether an age is already kept. The canvas is inactive while the parts are
    /// made and goes active only once the gate's fields are set.
    /// </summary>
    public static AgeData Add()
    {
        var canvas = SceneBuilder.Canvas(Name, Sorting);
        canvas.SetActive(false);
        var gate = canvas.AddComponent<AgeData>();
        var dim = PanelKit.Skinned(canvas.Transform, "Dim", "dim", Palette.Ink.WithAlpha(0.6f), 0);
        dim.RectTransform.Stretch();
        dim.Type = ImageType.Simple;
        // Null when there is no audio manager or no clip of that name.
        gate.buttonSFX = AudioManager.Instance?.AudioClips.Find(c => c.Name == AudioManager.AudioClipName.Categories)?.Clip;

        var question = PanelKit.Frame(canvas.Transform, new Vector2(520, 620), "Welcome!");
        question.GameObject.Name = "AgePanel";
        var panel = question.Transform;
        PanelKit.Question(panel, "When were you born?", PanelKit.TitleHeight + 30, 80);
        gate.yearDropdown = Dropdown(panel, "Year", new Vector2(-120, -230), DropdownSize);
        gate.monthDropdown = Dropdown(panel, "Month", new Vector2(110, -230), new Vector2(240, 64));
        gate.dayDropdown = Dropdown(panel, "Day", new Vector2(0, -320), DropdownSize);
        // Attached after the placeholders were added, so filling them in makes no sound.
        foreach (var list in new[] { gate.yearDropdown, gate.monthDropdown, gate.dayDropdown }) list.OnValueChanged.AddListener(_ => gate.PlayButtonSFX());
        Button(PanelKit.Pill(panel, "CancelBtn", "Cancel", "violet", new Vector2(-115, 80)), gate, gate.OnPressCancel);
        Button(PanelKit.Pill(panel, "OkBtn", "OK", "pink", new Vector2(115, 80)), gate, gate.OnPressOk);
        question.GameObject.SetActive(false);
        gate.agePanel = question.GameObject;

        var incorrect = PanelKit.Frame(canvas.Transform, new Vector2(480, 400), "Almost!");
        incorrect.GameObject.Name = "IncorrectPanel";
        gate.incorrectText = PanelKit.Question(incorrect.Transform, "", PanelKit.TitleHeight + 30, 150);
        Button(PanelKit.Pill(incorrect.Transform, "BackBtn", "Back", "pink", new Vector2(0, 75)), gate, () =>
        {
            incorrect.GameObject.SetActive(false);
            question.GameObject.SetActive(true);
        });
        incorrect.GameObject.SetActive(false);
        gate.incorrectPanel = incorrect.GameObject;
        canvas.SetActive(true);
        return gate;
    }

    static void Button(Button button, AgeData gate, Action action)
    {
        // The sound is added before the action, ahead of anything the action may hide.
        button.OnClick.AddListener(gate.PlayButtonSFX);
        button.OnClick.AddListener(action);
    }

    /// <summary>A list whose first option, the placeholder, names what to choose.</summary>
    static Dropdown Dropdown(Transform panel, string placeholder, Vector2 fromTop, Vector2 size)
    {
        var box = PanelKit.Skinned(panel, placeholder + "Dropdown", "item-card", Color.White, 20).At(new Vector2(0.5f, 1), size, fromTop);
        var caption = SceneBuilder.Label(box.Transform, "Caption", "", 28, Palette.Plum);
        caption.RectTransform.Stretch();
        // Takes 56 off the width, and the shift of -12 splits that into 16 on the left and 40 on
        // the right. The arrow takes up 9 to 39 from the right edge, so the text stops just short
        // of it.
        caption.RectTransform.SizeDelta = new Vector2(-56, 0);
        caption.RectTransform.AnchoredPosition = new Vector2(-12, 0);
        SceneBuilder.Label(box.Transform, "Arrow", "v", 24, Palette.Violet).At(new Vector2(1, 0.5f), new Vector2(30, 30), new Vector2(-24, 0));
        var dropdown = box.GameObject.AddComponent<Dropdown>();
        dropdown.CaptionText = caption;
        dropdown.ListSprite = GameArt.Sprite("ui", "item-card") ?? UIShapes.RoundedRect(16);
        dropdown.MaxListHeight = 420;
        // The placeholder holds index 0, so real choices added later start at 1.
        dropdown.AddOptions([placeholder]);
        return dropdown;
    }
}
