using Glossy.Engine;

namespace Glossy.PopUps;

/// <summary>A yes-or-no confirmation that a close button answers like no.</summary>
public abstract class ConfirmPopUp : YesNoPopUp
{
    public Button? CloseBtn;

    public void Initialize(Action noBtn, Action yesBtn)
    {
        Wire(YesBtn, yesBtn, nameof(YesBtn));
        Wire(NoBtn, noBtn, nameof(NoBtn));
        Wire(CloseBtn, noBtn, nameof(CloseBtn));
    }
}
