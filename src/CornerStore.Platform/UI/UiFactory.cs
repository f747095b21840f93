using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Platform.UI;

/// <summary>Builds themed widgets in one call each; every widget is a new object under the parent widget.</summary>
public static partial class UiFactory
{
    /// <summary>A screen canvas at the root of the active scene (or under <paramref name="parent"/>).</summary>
    public static Canvas ScreenCanvas(string name = "Canvas", int sortOrder = 0, Transform? parent = null)
    {
        var go = parent is null ? new GameObject(name) : new GameObject(name, parent);
        var c = go.AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }

    /// <summary>A world canvas of <paramref name="width"/> x <paramref name="height"/> canvas pixels at the parent's origin, readable from +Z.</summary>
    public static Canvas WorldCanvas(Transform parent, float width, float height, float unitsPerPixel, string name = "WorldCanvas")
    {
        var c = new GameObject(name, parent).AddComponent<Canvas>();
        c.Mode = CanvasMode.World;
        c.PixelSize = new(width, height);
        c.UnitsPerPixel = unitsPerPixel;
        return c;
    }

    /// <summary>Any widget kind on a new child object, placed by <paramref name="rect"/>.</summary>
    public static T Add<T>(Widget parent, UiRect rect, string? name = null) where T : Widget, new()
    {
        var go = new GameObject(name ?? typeof(T).Name, parent.Transform);
        var w = go.AddComponent<T>();
        w.SetRect(rect);
        return w;
    }

    /// <summary>An invisible group that passes the pointer through; for showing and hiding a set of widgets together.</summary>
    public static Widget Group(Widget parent, UiRect rect, string name = "Group")
    {
        var w = Add<Widget>(parent, rect, name);
        w.RaycastTarget = false;
        return w;
    }

    public static Panel Panel(Widget parent, UiRect rect, Color? color = null, float radius = UiTheme.Radius, string name = "Panel")
    {
        var p = Add<Panel>(parent, rect, name);
        p.Color = color ?? UiTheme.PanelColor;
        p.CornerRadius = radius;
        return p;
    }

    public static Text Text(Widget parent, UiRect rect, string value, float size = UiTheme.BodySize,
        TextAlign align = TextAlign.Left, Color? color = null, bool bold = false, string name = "Text")
    {
        var t = Add<Text>(parent, rect, name);
        t.Value = value;
        t.FontSize = size;
        t.Align = align;
        t.Color = color ?? UiTheme.TextColor;
        t.Bold = bold;
        return t;
    }

    /// <summary>A paragraph: wrapped, top-aligned, as tall as its text when in a vertical layout.</summary>
    public static Text Paragraph(Widget parent, UiRect rect, string value, float size = UiTheme.BodySize, Color? color = null, string name = "Paragraph")
    {
        var t = Text(parent, rect, value, size, TextAlign.Left, color, false, name);
        t.Wrap = true;
        t.VAlign = TextVAlign.Top;
        return t;
    }

    public static Image Image(Widget parent, UiRect rect, Picture? picture, Color? tint = null, bool preserveAspect = true, string name = "Image")
    {
        var i = Add<Image>(parent, rect, name);
        i.Picture = picture;
        i.Tint = tint ?? Color.White;
        i.PreserveAspect = preserveAspect;
        return i;
    }

    /// <summary>A button with a centred label (reachable as <see cref="UI.Button.Label"/>); a hot key shows as a badge on its right.</summary>
    public static Button Button(Widget parent, UiRect rect, string label, Action? onClick = null, string? hotKey = null,
        ButtonStyle style = ButtonStyle.Primary, float fontSize = UiTheme.BodySize, string? name = null)
    {
        var b = Add<Button>(parent, rect, name ?? "Button");
        b.Color = UiTheme.ButtonColor(style);
        b.CornerRadius = UiTheme.Radius;
        if (style == ButtonStyle.Ghost) { b.BorderWidth = 2; b.HoverColor = UiTheme.ControlColor; }
        b.HotKey = hotKey;
        if (onClick is not null) b.OnClick.AddListener(onClick);
        var t = Text(b, UiRect.Fill(14, 6, LabelRightInset(b, hotKey), 6), label, fontSize, TextAlign.Center, null, true, "Label");
        t.AutoShrink = true;
        return b;
    }

    /// <summary>Gives a button another hot key; a label laid out by <see cref="Button"/> makes room for the new badge.</summary>
    public static void SetHotKey(Button b, string? hotKey)
    {
        if (b.HotKey == hotKey) return;
        var label = b.Label;
        var wasFactoryLabel = label is not null && label.Rect == UiRect.Fill(14, 6, LabelRightInset(b, b.HotKey), 6);
        b.HotKey = hotKey;
        if (wasFactoryLabel) label!.SetRect(UiRect.Fill(14, 6, LabelRightInset(b, hotKey), 6));
    }

    private static float LabelRightInset(Button b, string? hotKey)
    {
        var right = 14f;
        if (!string.IsNullOrEmpty(hotKey))
            right += 20 + MathF.Max(44, b.Host.Ui.TextMeasurer.Measure(UI.Button.ShortKeyName(hotKey), UiTheme.KeySize, true).X + 16);
        return right;
    }

    public static Toggle Toggle(Widget parent, UiRect rect, string label, bool isOn = false, Action<bool>? onChanged = null, string name = "Toggle")
    {
        var t = Add<Toggle>(parent, rect, name);
        t.SetIsOnWithoutNotify(isOn);
        if (onChanged is not null) t.OnValueChanged.AddListener(onChanged);
        var box = MathF.Min(t.Size.Y > 0 ? t.Size.Y : 48, 48);
        var l = Text(t, UiRect.Fill(box + 16, 0, 0, 0), label, UiTheme.BodySize, TextAlign.Left, null, false, "Label");
        l.AutoShrink = true;
        return t;
    }

    public static Slider Slider(Widget parent, UiRect rect, float min = 0, float max = 1, float value = 0, bool wholeNumbers = false,
        Action<float>? onChanged = null, string name = "Slider")
    {
        var s = Add<Slider>(parent, rect, name);
        s.Max = max;
        s.Min = min;
        s.WholeNumbers = wholeNumbers;
        s.SetValueWithoutNotify(value);
        if (onChanged is not null) s.OnValueChanged.AddListener(onChanged);
        return s;
    }

    public static InputField InputField(Widget parent, UiRect rect, string placeholder = "", InputContentType type = InputContentType.Standard,
        int characterLimit = 0, string name = "InputField")
    {
        var f = Add<InputField>(parent, rect, name);
        f.Placeholder = placeholder;
        f.ContentType = type;
        f.CharacterLimit = characterLimit;
        f.WantsPointer = true;
        return f;
    }

    /// <summary>A scroll list whose content stacks its children vertically; add rows to <see cref="ScrollList.Content"/>.</summary>
    public static ScrollList ScrollList(Widget parent, UiRect rect, float spacing = UiTheme.Spacing, float padding = UiTheme.Spacing, string name = "ScrollList")
    {
        var list = Add<ScrollList>(parent, rect, name);
        var content = Add<Widget>(list, UiRect.TopBand(0), "Content");
        content.RaycastTarget = false;
        content.VerticalLayout(spacing, padding, fit: true);
        list.Content = content;
        return list;
    }

    /// <summary>A scroll list whose content is a grid of equal cells (product cards).</summary>
    public static ScrollList ScrollGrid(Widget parent, UiRect rect, float cellWidth, float cellHeight, float spacing = UiTheme.Spacing,
        float padding = UiTheme.Spacing, int columns = 0, string name = "ScrollGrid")
    {
        var list = Add<ScrollList>(parent, rect, name);
        var content = Add<Widget>(list, UiRect.TopBand(0), "Content");
        content.RaycastTarget = false;
        content.GridLayout(cellWidth, cellHeight, spacing, padding, columns, UiAnchor.Top, fit: true);
        list.Content = content;
        return list;
    }
}
