/*
 * Builds the yes/no pop-ups from one shared layout. Each public builder picks a component type, an
 * object name and a set of words, and the generic Build does the rest: frame, question, buttons,
 * then the component's button fields. The root stays inactive until these are set. What a button
 * does is left to the component, so a change here alters the look and the wording of a question
 * but not its outcome.
 */
using System.Numerics;
using Glossy.Engine;
using Glossy.PopUps;

namespace Glossy.Scenes;

/// <summary>The panels that ask one question: a title, the question, a yes and a no button (and a close button
/// on the confirmations).</summary>
static class QuestionPanel
{
    static readonly Vector2 Size = new(500, 460);

    /// <summary>The words of one question panel.</summary>
    public sealed record Words(string Title, string Question, string Yes, string No);

    public static readonly Words ExitWords = new("Leaving?", "Do you want to close the game? Your looks and diamonds are kept.", "Quit", "Stay");
    public static readonly Words RateWords = new("Enjoying Glossy?", "Would you rate the game? It takes only a moment and helps a lot!", "Rate it", "Not now");
    public static readonly Words ResetWords = new("Start over?", "Do you want to start the game over from the beginning?", "Yes", "No");
    public static readonly Words DeleteWords = new("Delete cover?", "Do you want to delete this magazine cover? It cannot be brought back.", "Delete", "Keep");
    public static readonly Words BackWords = new("Go back?", "Do you want to go back a step? What you changed on this screen will be lost.", "Go back", "Stay");

    public static PopUpClass Exit(Transform layer) => Build<Exit>(layer, "Exit", ExitWords);
    public static PopUpClass Rate(Transform layer) => Build<Rate>(layer, "Rate", RateWords);
    public static PopUpClass ResetGame(Transform layer) => Build<ResetGame>(layer, "ResetGame", ResetWords);
    /// <summary>
    /// The object's name is the PopUp value, not the component's type, because PopUpLayer.PathOf
    /// finds panels by that value.
    /// </summary>
    public static PopUpClass DeletePhoto(Transform layer) => Build<DeletePhotoConfirm>(layer, "DeletePhotoPopup", DeleteWords);
    public static PopUpClass BackConfirm(Transform layer) => Build<BackButtonConfirm>(layer, "BackButtonConfirm", BackWords);

    static T Build<T>(Transform layer, string name, Words words) where T : YesNoPopUp, new()
    {
        var popUp = PopUpLayer.PanelObject(layer, name);
        popUp.SetActive(false); // wired while inactive: the panel wakes up with its buttons in place
        var panel = PanelKit.Frame(popUp.Transform, Size, words.Title).Transform;
        // The question fills 120 to 320 below the top; the buttons begin at 460 - 80 - 38 = 342,
        // so a taller band would soon run into them.
        PanelKit.Question(panel, words.Question, PanelKit.TitleHeight + 40, 200);
        var component = popUp.AddComponent<T>();
        component.NoBtn = PanelKit.Pill(panel, "NoBtn", words.No, "violet", new Vector2(-115, 80));
        component.YesBtn = PanelKit.Pill(panel, "YesBtn", words.Yes, "pink", new Vector2(115, 80));
        // Only components derived from ConfirmPopUp have a close button to fill in; the others are
        // left with yes and no.
        if (component is ConfirmPopUp confirm) confirm.CloseBtn = PanelKit.CloseButton(panel, "CloseBtn");
        panel.GameObject.SetActive(false);
        popUp.SetActive(true);
        return component;
    }
}
