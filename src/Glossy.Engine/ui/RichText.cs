/*
 * Turns a markup string into plain characters and one TextStyle for each, so both outputs share
 * their indices. Parse scans the string once and offers each bracketed run to TryTag, which either
 * changes the current style and the stack of open tags, or refuses and leaves the run as text. A
 * stack entry keeps the style that was in force before its tag, so closing a tag restores that
 * whole style instead of undoing one property.
 */
using System.Globalization;
using System.Text;

namespace Glossy.Engine;

/// <summary>Reads markup into visible characters and a style per character. Known tags: &lt;color=#RRGGBB[AA]&gt; or a
/// colour name (quoted or not), &lt;b&gt;, &lt;i&gt; (accepted, drawn upright), &lt;u&gt;, &lt;link=ID&gt; and &lt;size=N&gt;, each
/// closed by its &lt;/tag&gt;. Anything else that looks like a tag, and a closing tag with nothing open, stays as text.</summary>
public static class RichText
{
    /// <summary>
    /// Ignores case because TryTag lowercases tag names but passes values on as written, so "Red"
    /// must match here.
    /// </summary>
    static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.FromHex("#000000"), ["white"] = Color.FromHex("#ffffff"), ["red"] = Color.FromHex("#ff0000"),
        ["green"] = Color.FromHex("#008000"), ["lime"] = Color.FromHex("#00ff00"), ["blue"] = Color.FromHex("#0000ff"),
        ["yellow"] = Color.FromHex("#ffff00"), ["orange"] = Color.FromHex("#ffa500"), ["purple"] = Color.FromHex("#800080"),
        ["cyan"] = Color.FromHex("#00ffff"), ["aqua"] = Color.FromHex("#00ffff"), ["magenta"] = Color.FromHex("#ff00ff"),
        ["fuchsia"] = Color.FromHex("#ff00ff"), ["grey"] = Color.FromHex("#808080"), ["gray"] = Color.FromHex("#808080"),
        ["silver"] = Color.FromHex("#c0c0c0"), ["brown"] = Color.FromHex("#a52a2a"), ["maroon"] = Color.FromHex("#800000"),
        ["navy"] = Color.FromHex("#000080"), ["teal"] = Color.FromHex("#008080"), ["olive"] = Color.FromHex("#808000"),
        ["pink"] = Color.FromHex("#ffc0cb"), ["lightblue"] = Color.FromHex("#add8e6"), ["darkblue"] = Color.FromHex("#0000a0"),
    };

    /// <summary>Fills <paramref name="visible"/> and <paramref name="styles"/> (one per visible character).</summary>
    public static void Parse(string markup, bool rich, StringBuilder visible, List<TextStyle> styles)
    {
        visible.Clear(); styles.Clear();
        var stack = new List<(string tag, TextStyle before)>();
        var style = default(TextStyle);
        for (int i = 0; i < markup.Length; i++)
        {
            char ch = markup[i];
            if (rich && ch == '<')
            {
                // Without a '>' this is -1 and the '<' becomes text. A refused run gives up only
                // its '<', so in "<x<b>" the scan still reaches the real tag.
                int close = markup.IndexOf('>', i + 1);
                if (close > i && TryTag(markup.AsSpan(i + 1, close - i - 1), ref style, stack))
                {
                    // The loop's own increment then steps past the '>'.
                    i = close;
                    continue;
                }
            }
            visible.Append(ch);
            styles.Add(style);
        }
    }

    /// <summary>
    /// Takes the text between the brackets; when it returns false, style and stack are untouched.
    /// </summary>
    static bool TryTag(ReadOnlySpan<char> body, ref TextStyle style, List<(string tag, TextStyle before)> stack)
    {
        if (body.Length == 0 || char.IsWhiteSpace(body[0])) return false; // "a < b" is a comparison, not a tag
        if (body.Length > 1 && body[0] == '/')
        {
            var name = body[1..].Trim().ToString().ToLowerInvariant();
            // Searches from the innermost tag outwards. In "<b><u>x</b>y" the closing b also drops
            // the open u, so y is plain and a later "</u>" stays as text.
            for (int k = stack.Count - 1; k >= 0; k--)
            {
                if (stack[k].tag != name) continue;
                style = stack[k].before;
                stack.RemoveRange(k, stack.Count - k);
                return true;
            }
            return false;
        }
        int eq = body.IndexOf('=');
        var tag = (eq < 0 ? body : body[..eq]).Trim().ToString().ToLowerInvariant();
        var value = eq < 0 ? "" : Unquote(body[(eq + 1)..].Trim());
        TextStyle next;
        switch (tag)
        {
            case "b" when eq < 0: next = style with { Bold = true }; break;
            // Changes nothing, but is still pushed below so that "</i>" finds its partner and is
            // hidden too.
            case "i" when eq < 0: next = style; break;
            case "u" when eq < 0: next = style with { Underline = true }; break;
            case "link" when eq >= 0: next = style with { Link = value }; break;
            case "color" when eq >= 0:
                if (!TryColor(value, out var c)) return false;
                next = style with { Color = c };
                break;
            case "size" when eq >= 0:
                // The invariant culture reads "12.5" alike on every machine; zero and negative
                // sizes leave the tag as text.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var px) || px <= 0) return false;
                next = style with { Size = px };
                break;
            default: return false;
        }
        // Comes after all value checks, so a refused tag leaves no entry behind.
        stack.Add((tag, style));
        style = next;
        return true;
    }

    /// <summary>
    /// Strips one pair of matching quotes; a lone or mismatched quote stays part of the value.
    /// </summary>
    static string Unquote(ReadOnlySpan<char> v) =>
        (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v).ToString();

    static bool TryColor(string value, out Color color)
    {
        color = default;
        if (value.StartsWith('#'))
        {
            var hex = value.AsSpan(1);
            // Checks length and digits before FromHex sees the value, so "#fff" is refused.
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)) return false;
            color = Color.FromHex(value);
            return true;
        }
        return Names.TryGetValue(value, out color);
    }
}
