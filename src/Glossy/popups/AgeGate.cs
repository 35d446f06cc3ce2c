using Glossy.Engine;
using Glossy.Flow;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The age gate over the first screen: the date of birth as year, month and day lists, OK and cancel, and
/// the panel that says what is still missing. It goes for good once an age is kept.</summary>
public static class AgeGate
{
    public const string Name = "AgeGate";
    /// <summary>Over the screen, under the pop-ups (the back key's quit question shows over it).</summary>
    public const int Sorting = 15;

    public static AgeData Add()
    {
        Slot<GameObject> question = new(), incorrect = new();
        Slot<Dropdown> year = new(), month = new(), day = new();
        Slot<Text> message = new();
        Slot<AgeData> gate = new();
        return Ui.Canvas(Name, Sorting)
            .Arranged(Wide.PopUps("AgePanel", "IncorrectPanel"))
            .With<AgeData>(age =>
            {
                age.agePanel = question;
                age.yearDropdown = year;
                age.monthDropdown = month;
                age.dayDropdown = day;
                age.incorrectPanel = incorrect;
                age.incorrectText = message;
                age.buttonSFX = AudioManager.Instance?.AudioClips.Find(c => c.Name == AudioManager.AudioClipName.Categories)?.Clip;
                foreach (var list in new Dropdown[] { year, month, day }) list.OnValueChanged.AddListener(_ => age.PlayButtonSFX());
            })
            .Into(gate)
            .Children(
                Ui.Picture("Dim", Skin.DimScreen).Stretch(),
                PanelKit.Frame("AgePanel", "Welcome!", 520,
                    PanelKit.Question("When were you born?"),
                    PanelKit.Row("Date", Dropdown("Year", 128).Into(year), Dropdown("Month", 180).Into(month), Dropdown("Day", 108).Into(day)),
                    Ui.Label("Note", "Only your age is kept, on this computer.", Skin.Small),
                    PanelKit.Row("Buttons",
                        PanelKit.Pill("CancelBtn", "Cancel", Skin.VioletPill, onClick: () => Leave(gate.Value.OnPressCancel)),
                        PanelKit.Pill("OkBtn", "OK", Skin.PinkPill, onClick: () => Leave(gate.Value.OnPressOk)))).Inactive().Into(question),
                PanelKit.Frame("IncorrectPanel", "Almost!", 480,
                    PanelKit.Question("", "Message").Into(message),
                    PanelKit.Row("Buttons", PanelKit.Pill("BackBtn", "Back", Skin.PinkPill, onClick: () => Press(gate, () =>
                    {
                        incorrect.Value.SetActive(false);
                        question.Value.SetActive(true);
                    })))).Inactive().Into(incorrect))
            .Build().GetComponent<AgeData>()!;
    }

    static void Press(AgeData gate, Action action)
    {
        gate.PlayButtonSFX();
        action();
    }

    /// <summary>OK and cancel may remove the gate, and its own sound with it: their click is the game's.</summary>
    static void Leave(Action action)
    {
        AudioManager.Instance?.PlayClip(AudioManager.AudioClipName.Categories);
        action();
    }

    /// <summary>A list whose first option, the placeholder, names what to choose.</summary>
    static Node Dropdown(string placeholder, float width)
    {
        Slot<Text> caption = new();
        return new Node(placeholder + "Dropdown").Role(Skin.ItemCard).At(Anchor.Center, width, 64)
            .Children(
                Ui.Label("Caption", "", Skin.Question).Stretch().Size(-40, 0).Position(-12, 0).Into(caption)
                    .Wire(go => go.GetComponent<Text>()!.FontSize = 26),
                // The skin's chevron turned to point down, in the lists' violet.
                new Node("Arrow").Role(Skin.Icon("next")).At(Anchor.Right, 26, 26, -18, 0).Wire(go =>
                {
                    go.Transform.LocalRotation = -90;
                    if (go.GetComponent<Image>() is { } arrow) arrow.Color = Palette.Violet;
                }))
            .With<Dropdown>(list =>
            {
                list.CaptionText = caption;
                list.ListSprite = GameArt.Sprite("ui", "item-card") ?? UIShapes.RoundedRect(16);
                list.MaxListHeight = 420;
                list.AddOptions([placeholder]);
            });
    }
}
