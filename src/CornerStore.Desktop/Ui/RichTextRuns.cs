using CornerStore.Platform;
using CornerStore.Platform.Text;

namespace CornerStore.Desktop.Ui;

/// <summary>One stretch of label text in one style.</summary>
internal readonly record struct StyledRun(string Text, Color? Color, bool Bold);

/// <summary>Label text split at its style tags for drawing; the one place the renderer reads tags.</summary>
internal static class RichTextRuns
{
    public static void Parse(string text, List<StyledRun> into)
    {
        into.Clear();
        if (text.IndexOf('<') < 0)
        {
            if (text.Length > 0) into.Add(new StyledRun(text, null, false));
            return;
        }
        // Italics have no font of their own and draw upright.
        foreach (var r in RichText.Parse(text)) into.Add(new StyledRun(r.Text, r.Color, r.Bold));
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text) => RichText.Strip(text);
}
