/*
 * Drives sliders, toggles and input fields through simulated pointer and keyboard input, and
 * checks the value they end with as well as the notifications they send on the way. The tests
 * build a control on the canvas of UiTestBase, feed it input and compare what its callbacks
 * logged. Keys and typed text are first placed in Host.Input and reach the field when Step runs a
 * frame, so Type and Key do both.
 */
using CornerStore.Platform.Input;
using CornerStore.Platform.UI;

namespace CornerStore.Platform.Tests.UI;

public class ControlTests : UiTestBase
{
    // Track from x = 122 to 1022 (the 44 px handle keeps 22 px at each end).
    private Slider MakeSlider(float min, float max, bool whole, List<float> changes) =>
        UiFactory.Slider(Canvas, UiRect.TopLeft(100, 100, 944, 44), min, max, min, whole, changes.Add);

    [Fact]
    public void Dragging_a_slider_follows_the_pointer_within_its_range()
    {
        var changes = new List<float>();
        var s = MakeSlider(2, 3, false, changes);
        // The track is 900 px long, so 450 px along it is half of the range 2 to 3, or 2.5. A
        // press sets the value at once, without a move.
        Press(122 + 450, 120);
        Assert.Equal(2.5f, s.Value, 3);
        // Both 300 px past the track's end and far below the slider: the drag goes on outside its
        // rectangle, and the value stops at the maximum.
        MoveTo(122 + 900 + 300, 400);
        Assert.Equal(3f, s.Value);
        MoveTo(0, 120);
        Release();
        Assert.Equal(2f, s.Value);
        Assert.Equal([2.5f, 3f, 2f], changes.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void Whole_number_sliders_round_and_only_report_real_changes()
    {
        var changes = new List<float>();
        var s = MakeSlider(0, 10, true, changes);
        // One whole step is 90 px. 3.4 rounds to 3 and is reported, 3.2 rounds to 3 again and
        // stays silent, 6.6 rounds to 7.
        Press(122 + 90 * 3.4f, 120);
        MoveTo(122 + 90 * 3.2f, 120);
        MoveTo(122 + 90 * 6.6f, 120);
        Release();
        Assert.Equal([3f, 7f], changes);
        s.SetValueWithoutNotify(4.6f);
        Assert.Equal(5f, s.Value);
        // Lowering the maximum below the value of 5 pulls it down to 4 and reports that, while the
        // silent set before it left no entry.
        s.Max = 4;
        Assert.Equal(4f, s.Value);
        Assert.Equal([3f, 7f, 4f], changes);
    }

    [Fact]
    public void A_non_interactable_slider_ignores_drags()
    {
        var s = MakeSlider(0, 1, false, new List<float>());
        s.Interactable = false;
        Press(800, 120);
        Release();
        Assert.Equal(0f, s.Value);
    }

    [Fact]
    public void Toggles_flip_on_click_and_a_group_keeps_one_on()
    {
        var group = new ToggleGroup();
        var log = new List<string>();
        var a = UiFactory.Toggle(Canvas, UiRect.TopLeft(0, 0, 300, 50), "A", true, v => log.Add($"a{v}"));
        var b = UiFactory.Toggle(Canvas, UiRect.TopLeft(0, 100, 300, 50), "B", false, v => log.Add($"b{v}"));
        a.Group = group;
        b.Group = group;
        Click(b);
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        // Clicking the toggle that is already on changes nothing in a group, so the log below
        // holds one entry for each toggle. It is sorted because the order of the two callbacks
        // does not matter here.
        Click(b);
        Assert.True(b.IsOn);
        Assert.Same(b, group.ActiveToggle);
        Assert.Equal(["aFalse", "bTrue"], log.Order());

        // Out of the group, the toggle can be switched off by a click again.
        b.Group = null;
        Click(b);
        Assert.False(b.IsOn);
        b.SetIsOnWithoutNotify(true);
        Assert.Equal("bFalse", log[^1]);
    }

    private InputField Field(InputContentType type = InputContentType.Standard, int limit = 0) =>
        UiFactory.InputField(Canvas, UiRect.TopLeft(100, 100, 400, 72), "Price", type, limit);

    private void Type(string text)
    {
        Host.Input.TypedText = text;
        Step();
    }

    private void Key(string key)
    {
        Host.Input.PressKey(key);
        Step();
    }

    /// <summary>
    /// A limit of 0 does not shorten the text. Decimal drops a second point, turns a comma into a
    /// point and takes a minus at the start but not later; Integer drops the point, so "-1.5"
    /// becomes "-15".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.Decimal, 0, "12.5.0", "12.50")]
    [InlineData(InputContentType.Decimal, 0, "-3,25x", "-3.25")]
    [InlineData(InputContentType.Decimal, 0, "4-2", "42")]
    [InlineData(InputContentType.Integer, 0, "-1.5", "-15")]
    [InlineData(InputContentType.Standard, 5, "My shop name", "My sh")]
    [InlineData(InputContentType.Alphanumeric, 0, "a b-c9", "abc9")]
    public void Typing_passes_the_filter_and_the_character_limit(InputContentType type, int limit, string typed, string expected)
    {
        var f = Field(type, limit);
        Click(f);
        Assert.True(f.IsFocused);
        Type(typed);
        Assert.Equal(expected, f.Text);
    }

    [Fact]
    public void Editing_keys_move_the_caret_and_delete_and_Enter_submits_and_ends_editing()
    {
        var f = Field(InputContentType.Decimal);
        var changes = new List<string>();
        var ended = new List<string>();
        f.OnValueChanged.AddListener(changes.Add);
        f.OnEndEdit.AddListener(ended.Add);
        f.OnSubmit.AddListener(t => ended.Add("submit " + t));
        Click(f);
        Type("235");
        // The caret moves between 3 and 5, Backspace takes the 3, and the point then goes in where
        // the 3 was: 235, 25, 2.5.
        Key(KeyNames.Left);
        Key(KeyNames.Backspace);
        Type(".");
        Assert.Equal("2.5", f.Text);
        Assert.Equal(["235", "25", "2.5"], changes);
        // Both keys arrive in the same frame. Enter submits first and then ends the editing, with
        // the text still 2.5.
        Host.Input.PressKey(KeyNames.Enter);
        Host.Input.PressKey("E");
        Step();
        Assert.False(f.IsFocused);
        Assert.False(Host.Input.TextInputActive);
        Assert.Equal(["submit 2.5", "2.5"], ended);
    }

    [Fact]
    public void Focus_ends_on_a_press_elsewhere_on_Escape_and_when_the_field_hides()
    {
        var f = Field();
        var ended = 0;
        f.OnEndEdit.AddListener(_ => ended++);
        // Shares the counter but adds 100, so a hot key that fired while the field was being typed
        // in would show in the final count of 3.
        var hotKeyed = UiFactory.Button(Canvas, UiRect.TopLeft(1500, 0, 200, 80), "Go", () => ended += 100, "G");
        Click(f);
        Type("g");
        Key("G");
        Assert.Equal("g", f.Text);
        Click(1000, 800);
        Assert.False(f.IsFocused);
        Click(f);
        Key(KeyNames.Escape);
        Click(f);
        // Hiding the focused field ends the editing without another frame; it is the third end
        // after the press elsewhere and Escape.
        f.GameObject.SetActive(false);
        Assert.Null(Host.Ui.Focused);
        Assert.Equal(3, ended);
        Assert.NotNull(hotKeyed);
    }

    [Fact]
    public void Setting_text_from_code_notifies_unless_asked_not_to_and_respects_the_limit()
    {
        var f = Field(limit: 4);
        var changes = new List<string>();
        f.OnValueChanged.AddListener(changes.Add);
        f.SetTextWithoutNotify("1.50");
        // The text is cut to four characters before it is reported, so listeners get "1234" and
        // not what was assigned.
        f.Text = "123456";
        Assert.Equal("1234", f.Text);
        Assert.Equal(["1234"], changes);
    }
}
