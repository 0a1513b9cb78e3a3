/*
 * Assembles the figure from three coloured shapes under one group, then makes that group the thing
 * the player can point at. The layer, collider, name and AmongDie component all sit on the group,
 * not on the shapes.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Game;

/// <summary>A little figure hidden at the end of the side street, reported once per save.</summary>
internal static class HiddenFigureBuilder
{
    public static void Build(Transform root)
    {
        var figure = World.Group(root, "Hidden figure", new Vector3(-10.9f, 0.1f, 23.5f));
        figure.Transform.LocalEulerAngles = new Vector3(0, 120f, 0);
        World.Shape(figure.Transform, "Body", ShapeKind.Capsule, new Vector3(0, 0.3f, 0), new Vector3(0.32f, 0.6f, 0.3f), new Color(0.8f, 0.15f, 0.15f));
        World.Box(figure.Transform, "Visor", new Vector3(0, 0.42f, -0.14f), new Vector3(0.2f, 0.1f, 0.05f), new Color(0.6f, 0.85f, 0.95f));
        World.Box(figure.Transform, "Pack", new Vector3(0, 0.28f, 0.16f), new Vector3(0.18f, 0.25f, 0.08f), new Color(0.7f, 0.12f, 0.12f));
        figure.Layer = GameLayers.Interactable;
        var collider = figure.AddComponent<BoxCollider>();
        // The box runs from 0 to 0.6 in height and 0.2 each way in depth, just reaching the back
        // of the pack.
        collider.Center = new Vector3(0, 0.3f, 0);
        collider.Size = new Vector3(0.35f, 0.6f, 0.4f);
        Interactables.Named(figure, "amogus", Messages.PropHiddenFigureName);
        figure.AddComponent<AmongDie>();
    }
}
