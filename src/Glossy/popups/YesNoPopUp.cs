using Glossy.Engine;

namespace Glossy.PopUps;

/// <summary>A panel that asks a question answered by a yes and a no button.</summary>
public abstract class YesNoPopUp : PopUpClass
{
    public Button? YesBtn;
    public Button? NoBtn;

    protected void Wire(Button? button, Action? action, string field)
    {
        if (action == null) return;
        if (button == null)
        {
            Log.Error($"The pop-up '{GameObject.Path}' has no {field}");
            return;
        }
        button.OnClick.AddListener(action);
    }
}
