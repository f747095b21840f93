using CornerStore.Game.Content.Scenes.Store;
using CornerStore.Game.Persistence;
using CornerStore.Game.Tests.Support;
using CornerStore.Platform.Objects;
using CornerStore.Platform.Rendering;

namespace CornerStore.Game.Tests.Store;

/// <summary>No two faces of the store fight for depth: such faces show as flickering stripes.</summary>
public class FlickerTests
{
    [Fact]
    public void The_store_with_its_starter_furniture_has_no_faces_that_fight_for_depth()
    {
        var game = new GameTestHost();
        try
        {
            game.EnterStore();
            Assert.True(game.Until(() => SaveGameData.allshelfReady, 900));
            game.Seconds(2);
            // The building with its doors, windows and ceilings, and the furniture. Boxes and products move; the
            // street front's ornaments sit with their backs on the parapet, where nothing can see them.
            var scenery = GameObject.FindObjectsOfType<MeshRenderer>()
                .Where(r => r.GetComponentInParent<Game.Player.BoxDataHolder>() is null && r.GetComponentInParent<Game.Player.BigBoxDataHolder>() is null)
                .Where(r => r.GameObject.Name is not ("Shop Front" or "Shop Front ShopColor" or "Shop Front Lamp"));
            var physics = game.Host.Physics;
            // A fight inside a wall, floor or ceiling is out of sight.
            var fights = CoplanarFaces.Find(scenery, p => physics.CheckSphere(p, 0.001f, 1 << StoreLayers.Default), 40);
            Assert.True(fights.Count == 0, string.Join("\n", fights));
        }
        finally
        {
            game.Dispose();
        }
    }

    public static TheoryData<string> Kinds => new(Content.Templates.ShelfPlans.All.Select(p => p.Kind));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void No_shelf_unit_has_faces_that_fight_for_depth(string kind)
    {
        var plan = Content.Templates.ShelfPlans.Find(kind)!;
        var body = Content.Models.ShelfMeshes.Body(plan);
        var fights = CoplanarFaces.Find([(body, System.Numerics.Matrix4x4.Identity, Platform.Color.White, kind)]);
        Assert.True(fights.Count == 0, string.Join("\n", fights));
    }
}
