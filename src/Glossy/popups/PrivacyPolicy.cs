using Glossy.Engine;

namespace Glossy.PopUps;

/// <summary>The privacy text with its addresses as links, under its title.</summary>
public sealed class PrivacyPolicy : PopUpClass
{
    public Button? Close;
    public Text? PrivacyText;
    public Text? PrivacyTitle;

    public void Initialize(Action closeBtn, string privacyText, string privacyTitle)
    {
        if (Close != null) Close.OnClick.AddListener(closeBtn);
        else Log.Error($"The pop-up '{GameObject.Path}' has no Close");
        if (PrivacyText != null) PrivacyText.Content = PrivacyLinks.Markup(privacyText.TrimStart('\n'));
        // The title comes after a line feed in the privacy text; on its one-line ribbon it shows without it.
        if (PrivacyTitle != null) PrivacyTitle.Content = privacyTitle.Trim();
    }
}
