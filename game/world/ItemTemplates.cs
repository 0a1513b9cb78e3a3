using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>
/// The item kinds' templates in the scene: one template per kind for the save slots, the game manager's switched-off
/// copies, and the cafe's start items dressed as items of their kinds.
/// </summary>
internal static class ItemTemplates
{
    /// <summary>The templates and the start items of <paramref name="kinds"/> (the game manager's); the switched-off copies.</summary>
    public static Item[] Build(Transform root, ItemObject[] kinds, CafeBuilder.Places cafe)
    {
        ItemCatalogue.RegisterTemplates();
        var templates = World.Group(root, "Item templates", Vector3.Zero);
        var prefabs = ItemCatalogue.Prefabs(templates.Transform, kinds);
        templates.SetActive(false);

        // the start items are items of their kinds, standing where the cafe put them until taken
        foreach (var start in cafe.StartItems)
        {
            var o = start.SceneObject;
            var (tag, center, size) =
                o.GetComponent<LightObj>() != null ? ("ceilinglamp", new Vector3(0, 0f, 0), new Vector3(0.4f, 0.2f, 0.4f)) :
                o.GetComponent<MopPrefab>() != null ? ("mop", new Vector3(0, 0.72f, 0), new Vector3(0.35f, 1.45f, 0.12f)) :
                o.GetComponent<Thermometer>() != null ? ("thermometer", Vector3.Zero, new Vector3(0.05f, 0.2f, 0.05f)) :
                o.GetComponent<CoffeeJug>() != null ? ("coffeejug", Vector3.Zero, new Vector3(0.15f, 0.25f, 0.15f)) :
                ("", Vector3.Zero, Vector3.Zero);
            var definition = ItemCatalogue.Find(kinds, tag);
            if (definition == null) continue;
            o.Layer = GameLayers.Item;
            var item = ItemCatalogue.Dress(o, definition, center, size);
            o.GetComponent<Rigidbody>()!.IsKinematic = true;
            var lamp = o.GetComponent<LightObj>();
            if (lamp != null)
            {
                lamp.item = item;
                item.builded = true;
                item.wallClimped = item.ceiling = item.kinematicRBBuild = true;
            }
        }
        return prefabs;
    }
}
