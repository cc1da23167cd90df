using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay.Tests.School;

/// <summary>The shipped school built once in a headless engine, for tests that only read it.</summary>
public sealed class BuiltSchool
{
    public BuiltSchool()
    {
        Engine = new GameEngine(new EngineOptions { Seed = 1 });
        Map = SchoolMapFile.Load();
        Topology = new MapTopology(Map);
        SchoolObjects? built = null;
        Engine.Build(() => built = SchoolScene.Build(Engine, Map, endless: false, new SchoolMaterials()));
        Objects = built!;
    }

    public GameEngine Engine { get; }

    public SchoolMap Map { get; }

    public MapTopology Topology { get; }

    public SchoolObjects Objects { get; }

    /// <summary>The map cell under a point of the scene.</summary>
    public GridPos CellAt(Vector3 p) =>
        new((int)MathF.Floor(p.X / SchoolDesign.CellSize), Map.Height - 1 - (int)MathF.Floor(p.Z / SchoolDesign.CellSize));

    /// <summary>A box collider's footprint in the scene, for colliders whose objects are not turned.</summary>
    public static (Vector3 Min, Vector3 Max) Bounds(BoxCollider box)
    {
        var centre = box.Transform.Position + box.Center;
        return (centre - (box.Size * 0.5f), centre + (box.Size * 0.5f));
    }
}
