namespace HuntingStand.Engine.Diagnostics;

/// <summary>Quoting outside text (a damaged file, a hand edit) in a log line: short, and plain printable text.</summary>
public static class LogText
{
    public static string Excerpt(string text, int maxLength = 60)
    {
        var shown = text.Length <= maxLength ? text : text[..maxLength] + "...";
        return string.Create(shown.Length, shown, static (span, source) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                var c = source[i];
                span[i] = char.IsControl(c) || c == '\uFFFD' || char.IsSurrogate(c) ? '?' : c;
            }
        });
    }
}
