using Glossy.Engine;

namespace Glossy.PopUps;

/// <summary>Tells the player the diamonds do not cover a purchase.</summary>
public sealed class NotEnoughDiamonds : PopUpClass, IClosablePanel
{
    public Button? CloseButton;

    Button? IClosablePanel.CloseButton => CloseButton;

    public void Initialize(Action closePannel) => CloseButton?.OnClick.AddListener(closePannel);
}
