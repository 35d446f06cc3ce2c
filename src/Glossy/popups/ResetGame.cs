namespace Glossy.PopUps;

/// <summary>The reset question; both answers only close it.</summary>
public sealed class ResetGame : YesNoPopUp
{
    public void Initialize(Action yesBtn, Action noBtn)
    {
        Wire(YesBtn, yesBtn, nameof(YesBtn));
        Wire(NoBtn, noBtn, nameof(NoBtn));
    }
}
