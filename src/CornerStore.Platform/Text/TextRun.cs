namespace CornerStore.Platform.Text;

/// <summary>A piece of a label drawn in one style; a null colour means the label's own colour.</summary>
public readonly record struct TextRun(string Text, Color? Color = null, bool Bold = false, bool Italic = false)
{
    public bool SameStyle(in TextRun other) => Color == other.Color && Bold == other.Bold && Italic == other.Italic;
}
