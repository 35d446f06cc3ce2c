/*
 * Builds yes/no question pop-ups from one shared layout. Each public method pairs a component type
 * and a node name with its Words, and Build turns them into an inactive frame with the answer
 * buttons wired to the component. Whether a close button is added follows from the type: those
 * derived from ConfirmPopUp get one, plain YesNoPopUp types do not.
 */
using Glossy.Engine;
using Glossy.Screens;

namespace Glossy.PopUps;

/// <summary>The panels that ask one question: a title, the question, a no and a yes button (and a close button on
/// the confirmations).</summary>
static class QuestionPanel
{
    const float Width = 500;

    /// <summary>The words of one question panel.</summary>
    public sealed record Words(string Title, string Question, string Yes, string No);

    /// <summary>
    /// The four strings are positional: title, question, yes, no. The compiler cannot notice a
    /// swap, and swapped answers would put "Stay" on the button that is wired as YesBtn.
    /// </summary>
    public static readonly Words ExitWords = new("Leaving?", "Do you want to close the game? Your looks and diamonds are kept.", "Quit", "Stay");
    public static readonly Words RateWords = new("Enjoying Glossy?", "Would you rate the game? It takes only a moment and helps a lot!", "Rate it", "Not now");
    public static readonly Words ResetWords = new("Start over?", "Do you want to start the game over from the beginning?", "Yes", "No");
    public static readonly Words DeleteWords = new("Delete cover?", "Do you want to delete this magazine cover? It cannot be brought back.", "Delete", "Keep");
    public static readonly Words DeleteLookWords = new("Delete look?", "Do you want to delete this look from your wardrobe?", "Delete", "Keep");
    public static readonly Words BackWords = new("Go back?", "Do you want to go back a step? What you changed on this screen will be lost.", "Go back", "Stay");

    public static PopUpClass Exit(Transform layer) => Build<Exit>(layer, "Exit", ExitWords);
    public static PopUpClass Rate(Transform layer) => Build<Rate>(layer, "Rate", RateWords);
    public static PopUpClass ResetGame(Transform layer) => Build<ResetGame>(layer, "ResetGame", ResetWords);
    /// <summary>
    /// The node is named DeletePhotoPopup, unlike the method, so a search by name has to use that
    /// string.
    /// </summary>
    public static PopUpClass DeletePhoto(Transform layer) => Build<DeletePhotoConfirm>(layer, "DeletePhotoPopup", DeleteWords);
    public static PopUpClass DeleteLook(Transform layer) => Build<DeleteLookConfirm>(layer, "DeleteLook", DeleteLookWords);
    public static PopUpClass BackConfirm(Transform layer) => Build<BackButtonConfirm>(layer, "BackButtonConfirm", BackWords);

    /// <summary>
    /// The type argument decides both the component added and the one returned, and new() lets the
    /// builder create it.
    /// </summary>
    static T Build<T>(Transform layer, string name, Words words) where T : YesNoPopUp, new()
    {
        Slot<Button> yes = new(), no = new(), close = new();
        // Asked of the type, because the layout is chosen before a panel instance is at hand. For
        // Rate, a plain YesNoPopUp, it is false and the frame gets null in place of the close
        // button.
        bool confirms = typeof(ConfirmPopUp).IsAssignableFrom(typeof(T));
        return PopUpLayer.Panel(name)
            .With<T>(panel =>
            {
                panel.YesBtn = yes;
                panel.NoBtn = no;
                // The same test as confirms, made on the instance: where no close button was
                // placed, the slot stays empty and is not read here.
                if (panel is ConfirmPopUp confirm) confirm.CloseBtn = close;
            })
            .Children(PanelKit.Frame(words.Title, Width,
                PanelKit.Question(words.Question),
                PanelKit.Row("Buttons", PanelKit.Pill("NoBtn", words.No, Skin.VioletPill).Into(no), PanelKit.Pill("YesBtn", words.Yes, Skin.PinkPill).Into(yes)),
                confirms ? PanelKit.CloseButton().Into(close) : null).Inactive())
            .Build(layer).GetComponent<T>()!;
    }
}
