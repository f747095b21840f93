/*
 * Checks the delivery box's meshes in a ShelfFixture. Delivered makes a filled box from the
 * template, Part picks one of its renderers by object name, and the tests read visibility or
 * geometry from those renderers.
 */
using System.Numerics;
using CornerStore.Game.Content.Templates;
using CornerStore.Game.Persistence;
using CornerStore.Game.Player;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Shelves;

/// <summary>A shut delivery box draws only what shows from outside; picked up, it opens and shows its inside.</summary>
public class BoxInsideTests
{
    /// <summary>
    /// The box is instantiated inactive so that its id, product and amount are set before SetActive
    /// wakes it. Filling takes some frames, hence the wait until all eight slots are occupied.
    /// </summary>
    private static BoxDataHolder Delivered(ShelfFixture f)
    {
        SaveGameData.allshelfReady = true;
        var go = TemplateLibrary.Get(BoxTemplates.ProductBox)!.Instantiate(new Vector3(0, 0.3f, 2), Quaternion.Identity, null, active: false);
        var box = go.GetComponent<BoxDataHolder>()!;
        box.UniqueID = Guid.NewGuid().ToString();
        box.secretItemId = ShelfFixture.Cookies;
        box.secretAmount = 8;
        box.instiatedItem = true;
        go.SetActive(true);
        Assert.True(f.Until(() => box.activeOccupiedSlot == 8));
        return box;
    }

    /// <summary>
    /// Passing true includes inactive children, so a hidden part is still found. Single throws when
    /// the name is missing or occurs twice.
    /// </summary>
    private static MeshRenderer Part(BoxDataHolder box, string name) =>
        box.GetComponentsInChildren<MeshRenderer>(true).Single(r => r.GameObject.Name == name);

    [Fact]
    public void A_shut_box_hides_its_inside_and_short_flaps_and_shows_them_while_open()
    {
        using var f = new ShelfFixture();
        var box = Delivered(f);
        var covered = new[] { Part(box, "Inside"), Part(box, "Flap Right"), Part(box, "Flap Left") };
        var shown = new[] { Part(box, "Model"), Part(box, "Flap Front"), Part(box, "Flap Back") };
        f.Frames(2);
        Assert.All(covered, r => Assert.False(r.Visible));
        Assert.All(shown, r => Assert.True(r.Visible));

        box.PickUp();
        f.Frames(3);
        // Already while the flaps swing up the inside shows.
        Assert.All(covered, r => Assert.True(r.Visible));
        f.Seconds(1);
        Assert.All(covered, r => Assert.True(r.Visible));

        box.DropObjectStart();
        // The inside stays visible while the flaps close, so the test waits for the first covered
        // part to vanish and then expects the other two to be hidden at that same moment.
        Assert.True(f.Until(() => !covered[0].Visible, 300));
        Assert.All(covered, r => Assert.False(r.Visible));
        Assert.All(shown, r => Assert.True(r.Visible));
    }

    [Fact]
    public void The_printed_label_lies_on_the_white_tag_in_front_of_the_box()
    {
        using var f = new ShelfFixture();
        var box = Delivered(f);
        var model = Part(box, "Model").Mesh!;
        // The greatest Z of the mesh bounds is the front. Vertices within a millionth of it count
        // as the tag, which allows for float error.
        var front = model.Bounds.Max.Z;
        // The white tag is the front-most face of the box; the printed picture sits just in front of it.
        var tag = Enumerable.Range(0, model.VertexCount).Where(i => model.Positions[i].Z >= front - 1e-6f).ToList();
        Assert.NotEmpty(tag);
        Assert.All(tag, i => Assert.Equal(BoxModels.LabelWhite, model.Colors[i]));
        // Lying at the front is not enough: at least one of these vertices must also face forward,
        // along positive Z.
        Assert.Contains(tag, i => model.Normals[i].Z > 0.99f);
        var printed = box.Transform.Find("PrintedLabel")!;
        Assert.True(printed.LocalPosition.Z > front);
        // The gap must be above zero, so that the picture does not share a plane with the tag, yet
        // below 0.001, so that it does not seem to float.
        Assert.True(printed.LocalPosition.Z - front < 0.001f);
        Assert.NotNull(box.labelImage!.Picture);
    }
}
