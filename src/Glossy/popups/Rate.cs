namespace Glossy.PopUps;

/// <summary>Asks the player to rate the game on its store page.</summary>
public sealed class Rate : YesNoPopUp
{
    public void Initialize(Action noBtn, Action yesBtn)
    {
        Wire(YesBtn, yesBtn, nameof(YesBtn));
        Wire(NoBtn, noBtn, nameof(NoBtn));
    }
}
