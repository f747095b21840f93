/*
 * Checks how the three sensitivity sliders, the two look controllers and the saved values agree at
 * start-up and after a change. Each test builds a PlayerTestScene, the second one on a folder that
 * already holds saved values. The third slider stands for both checkout axes at a scale of 20, so
 * 0.5 on the slider is a sensitivity of 10.
 */
using CornerStore.Game.Player;
using CornerStore.Game.Tests.Support;

namespace CornerStore.Game.Tests.Player;

public class SensitivityTests
{
    private static SetMouseSens Options(PlayerTestScene s) => s.Hud.GetComponentInChildren<SetMouseSens>(true)!;

    [Fact]
    public void Without_saved_values_the_checkout_look_keeps_100_while_its_slider_shows_0_3()
    {
        using var s = new PlayerTestScene();
        var sens = Options(s);
        Assert.Equal(100f, s.Player.CheckoutLook.sensX);
        Assert.Equal(100f, s.Player.CheckoutLook.sensY);
        // A slider at 0.3 would mean 6, yet the look stays at 100: showing the slider's starting
        // value must not write to the look.
        Assert.Equal(0.3f, sens.slider03.Value, 4);
        Assert.Equal(s.Player.Look.v2_Sensitivity.X, sens.slider01.Value, 4);
        Assert.Equal(s.Player.Look.v2_Sensitivity.Y, sens.slider02.Value, 4);
    }

    [Fact]
    public void Saved_sensitivities_come_back_and_the_sliders_show_them()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cornerstore-sens-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The scene is declared inside the try, so it is disposed before the finally block deletes
        // the folder it works on.
        try
        {
            SaveFixtures.WriteDefault(folder, SetMouseSens.Slider01Key, 3.5f);
            SaveFixtures.WriteDefault(folder, SetMouseSens.Slider02Key, 1.25f);
            SaveFixtures.WriteDefault(folder, SetMouseSens.Slider03XKey, 6f);
            SaveFixtures.WriteDefault(folder, SetMouseSens.Slider03YKey, 6f);
            using var s = new PlayerTestScene(folder: folder);
            var sens = Options(s);
            Assert.Equal(3.5f, s.Player.Look.v2_Sensitivity.X);
            Assert.Equal(1.25f, s.Player.Look.v2_Sensitivity.Y);
            Assert.Equal(6f, s.Player.CheckoutLook.sensX);
            Assert.Equal(6f, s.Player.CheckoutLook.sensY);
            Assert.Equal(0.3f, sens.slider03.Value, 4);
            Assert.Equal(3.5f, sens.slider01.Value, 4);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Moving_a_slider_sets_the_look_and_saves_its_key()
    {
        using var s = new PlayerTestScene();
        var sens = Options(s);
        sens.slider01.Value = 4f;
        sens.slider02.Value = 0.5f;
        sens.slider03.Value = 0.5f;
        Assert.Equal(4f, s.Player.Look.v2_Sensitivity.X);
        Assert.Equal(0.5f, s.Player.Look.v2_Sensitivity.Y);
        Assert.Equal(10f, s.Player.CheckoutLook.sensX, 4);
        Assert.Equal(10f, s.Player.CheckoutLook.sensY, 4);
        // Reading through a fresh store shows that the values were really saved, and the default
        // of 0 makes a missing key fail.
        var store = s.Game.FreshStore();
        Assert.Equal(4f, store.Load(SetMouseSens.Slider01Key, 0f));
        Assert.Equal(0.5f, store.Load(SetMouseSens.Slider02Key, 0f));
        Assert.Equal(10f, store.Load(SetMouseSens.Slider03XKey, 0f), 4);
        Assert.Equal(10f, store.Load(SetMouseSens.Slider03YKey, 0f), 4);
    }
}
