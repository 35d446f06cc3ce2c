namespace Glossy.PopUps;

/// <summary>The settings panel; its pages and sliders are run by its content, <see cref="SettingsMenu"/>.</summary>
public sealed class Settings : PopUpClass
{
    public SettingsMenu? settingsMenu;

    public void Initialize(Action closeBtn)
    {
        if (settingsMenu == null)
        {
            Glossy.Engine.Log.Error($"The settings pop-up '{GameObject.Path}' has no settings menu");
            return;
        }
        settingsMenu.closeAction = closeBtn;
    }
}
