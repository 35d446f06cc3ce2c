using System.Text.RegularExpressions;

namespace Glossy.PopUps;

/// <summary>Turns every web address of a text into a blue, underlined link whose id is the address. An address
/// cannot end on a full stop, so one that closes a sentence leaves the stop out.</summary>
public static partial class PrivacyLinks
{
    const string Replacement = "<color=\"blue\"><u><link=\"$1\">$1</link></u></color>";

    [GeneratedRegex(@"((http|ftp|https):\/\/[\w\-_]+(\.[\w\-_]+)+([\w\-\.,@?^=%&amp;:/~\+#]*[\w\-\@?^=%&amp;/~\+#])?)")]
    private static partial Regex Address();

    public static string Markup(string text) => Address().Replace(text, Replacement);
}
