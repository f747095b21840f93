using CornerStore.Platform.Text;

namespace CornerStore.Desktop.Ui;

/// <summary>
/// Puts label text into display form before it is drawn: Arabic letters joined and right-to-left runs
/// in visual order. Every text the desktop shapes itself goes through here.
/// </summary>
internal static class TextShaping
{
    public static string Shape(string text) => ArabicShaper.Shape(text);
}
