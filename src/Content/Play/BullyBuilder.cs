using System.Numerics;
using GorvoSchool.Content.Map;
using GorvoSchool.Content.School;
using GorvoSchool.Engine;
using GorvoSchool.Gameplay;

namespace GorvoSchool.Content.Play;

/// <summary>The bully: waits at his parking place, jumps between his waypoints, and carries the blocker he walls the way with.</summary>
internal static class BullyBuilder
{
    public static NPC_Bully Build(SchoolObjects school, Transform group)
    {
        var picture = CharacterBuilder.Picture("bully", CharacterDesign.BullyWidth, CharacterDesign.BullyHeight);
        var frame = CharacterBuilder.Create(school, SchoolCharacter.Bully, group, Tags.Bully, Layers.Bully, picture);

        // A child, so it goes wherever he goes, and a body of its own, so its contacts are not taken for his
        // trigger's: the principal brushing the wall must not make him jump.
        var wall = new GameObject("BullyWayBlock");
        wall.Transform.SetParent(frame.Root.Transform, worldPositionStays: false);
        wall.AddComponent(new Rigidbody { IsKinematic = true });
        var blocker = wall.AddComponent(new BoxCollider
        {
            Size = new Vector3(CharacterDesign.BullyBlockWidth, CharacterDesign.BullyBlockHeight, CharacterDesign.BullyBlockDepth),
            Center = new Vector3(0f, CharacterDesign.BullyBlockHeight / 2f, 0f),
            Enabled = false,
        });

        return frame.Root.AddComponent(CharacterBuilder.Framework(new NPC_Bully
        {
            minMaxStayTime = new Vector2(CharacterDesign.BullyStayMin, CharacterDesign.BullyStayMax),
            minMaxRelaxTime = new Vector2(CharacterDesign.BullyAwayMin, CharacterDesign.BullyAwayMax),
            relaxPos = frame.Points.Home.Transform.Position,
            wayBlockCollider = blocker,
        }, frame, group));
    }
}
