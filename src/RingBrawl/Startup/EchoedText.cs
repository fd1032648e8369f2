using System.Globalization;
using System.Text;

namespace RingBrawl.Startup;

/// <summary>
/// Text from a file that an error message repeats: cut short, so one enormous value cannot flood the
/// terminal, and with control characters escaped, so a newline or a terminal escape sequence in the file
/// cannot break the one-line message or reach the terminal raw.
/// </summary>
internal static class EchoedText
{
    /// <summary>Characters of the file's text kept before the cut.</summary>
    public const int MaxLength = 40;

    /// <summary>The text in double quotes, escaped the way JSON writes a string.</summary>
    public static string Quoted(string text) => $"\"{Shortened(text, quote: true)}\"";

    /// <summary>The text as it stands (a number, a JSON token), only cut and with control characters escaped.</summary>
    public static string Bare(string text) => Shortened(text, quote: false);

    /// <summary>Escapes control characters without cutting (for messages that are short by construction).</summary>
    public static string Escaped(string text) => Escape(text, text.Length, quote: false);

    private static string Shortened(string text, bool quote)
    {
        if (text.Length <= MaxLength)
        {
            return Escape(text, text.Length, quote);
        }

        // Never split a surrogate pair: half a character is not text.
        var keep = char.IsHighSurrogate(text[MaxLength - 1]) ? MaxLength - 1 : MaxLength;
        return $"{Escape(text, keep, quote)}… ({text.Length.ToString(CultureInfo.InvariantCulture)} characters)";
    }

    private static string Escape(string text, int length, bool quote)
    {
        var builder = new StringBuilder(length + 8);
        for (var i = 0; i < length; i++)
        {
            var c = text[i];
            switch (c)
            {
                case '\n':
                    builder.Append("\\n");
                    break;
                case '\r':
                    builder.Append("\\r");
                    break;
                case '\t':
                    builder.Append("\\t");
                    break;
                case '"' or '\\' when quote:
                    builder.Append('\\').Append(c);
                    break;
                default:
                    // C0, DEL and C1 controls: ESC and CSI start terminal escape sequences.
                    if (char.IsControl(c))
                    {
                        builder.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        builder.Append(c);
                    }

                    break;
            }
        }

        return builder.ToString();
    }
}
