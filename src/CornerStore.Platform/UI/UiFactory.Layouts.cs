using System.Numerics;
using CornerStore.Platform.Input;

namespace CornerStore.Platform.UI;

/// <summary>A modal window: <see cref="Root"/> is the dimmed backdrop to show and hide, <see cref="Body"/> takes the content.</summary>
public readonly record struct UiDialog(Panel Root, Panel Window, Text Title, Widget Body, Button? Close);

public static partial class UiFactory
{
    public static VerticalLayout VerticalLayout(this Widget w, float spacing = UiTheme.Spacing, float padding = 0,
        UiAnchor align = UiAnchor.TopLeft, bool fit = false, bool controlWidth = true)
    {
        var l = w.GameObject.AddComponent<VerticalLayout>();
        l.Spacing = spacing;
        l.Padding = padding;
        l.ChildAlignment = align;
        l.FitContent = fit;
        l.ControlChildWidth = controlWidth;
        return l;
    }

    public static HorizontalLayout HorizontalLayout(this Widget w, float spacing = UiTheme.Spacing, float padding = 0,
        UiAnchor align = UiAnchor.Left, bool fit = false, bool controlHeight = true, bool expand = false)
    {
        var l = w.GameObject.AddComponent<HorizontalLayout>();
        l.Spacing = spacing;
        l.Padding = padding;
        l.ChildAlignment = align;
        l.FitContent = fit;
        l.ControlChildHeight = controlHeight;
        l.ExpandChildren = expand;
        return l;
    }

    public static GridLayout GridLayout(this Widget w, float cellWidth, float cellHeight, float spacing = UiTheme.Spacing,
        float padding = 0, int columns = 0, UiAnchor align = UiAnchor.TopLeft, bool fit = false)
    {
        var l = w.GameObject.AddComponent<GridLayout>();
        l.CellSize = new Vector2(cellWidth, cellHeight);
        l.Spacing = spacing;
        l.Padding = padding;
        l.Columns = columns;
        l.ChildAlignment = align;
        l.FitContent = fit;
        return l;
    }

    /// <summary>Sizes the widget to its content: its height (at the width it gets), and its width too when <paramref name="width"/>.</summary>
    public static T FitContent<T>(this T w, bool width = false, bool height = true) where T : Widget
    {
        var f = w.GetComponent<ContentSizeFitter>() ?? w.GameObject.AddComponent<ContentSizeFitter>();
        f.Horizontal = width;
        f.Vertical = height;
        return w;
    }

    /// <summary>
    /// A centred window over a full-screen backdrop that blocks the pointer and frees the mouse while shown.
    /// The close button (when <paramref name="closeKey"/> is not null) hides the backdrop.
    /// </summary>
    public static UiDialog Dialog(Widget parent, float width, float height, string title, string? closeKey = KeyNames.Escape, string name = "Dialog")
    {
        var root = Panel(parent, UiRect.Fill(), UiTheme.Backdrop, 0, name);
        root.WantsPointer = true;
        root.Modal = true;
        var window = Panel(root, UiRect.Center(width, height), UiTheme.DialogColor, UiTheme.RadiusLarge, "Window");
        window.BorderWidth = 2;
        var titleText = Text(window, new UiRect(Vector2.Zero, new(1, 0), new(32, 8), new(-120, 88), new(0.5f, 0)), title, UiTheme.TitleSize, bold: true, name: "Title");
        titleText.AutoShrink = true;
        var body = Group(window, UiRect.Fill(32, 104, 32, 32), "Body");
        Button? close = null;
        if (closeKey is not null)
        {
            close = Button(window, UiRect.At(UiAnchor.TopRight, 20, 20, 72, 64), "X", () => root.GameObject.SetActive(false),
                style: ButtonStyle.Secondary, name: "Close");
            close.HotKey = closeKey;
            close.HotKeyText = "";
            close.Label!.SetRect(UiRect.Fill(4));
        }
        return new UiDialog(root, window, titleText, body, close);
    }

    /// <summary>The on-screen stick; writes the "Horizontal" and "Vertical" axes while held.</summary>
    public static VirtualJoystick Joystick(Widget parent, UiRect rect, string name = "Joystick") =>
        Add<VirtualJoystick>(parent, rect, name);

    /// <summary>A look area; dragging on it writes "Mouse X" and "Mouse Y". Put it below the other controls.</summary>
    public static DragArea DragArea(Widget parent, UiRect rect, string name = "DragArea") =>
        Add<DragArea>(parent, rect, name);

    /// <summary>A round on-screen button that holds the named input button while pressed.</summary>
    public static VirtualButton VirtualButton(Widget parent, UiRect rect, string buttonName, string label, string? name = null)
    {
        var b = Add<VirtualButton>(parent, rect, name ?? buttonName);
        b.ButtonName = buttonName;
        Text(b, UiRect.Fill(6), label, UiTheme.SmallSize, TextAlign.Center, null, true, "Label").AutoShrink = true;
        return b;
    }
}
