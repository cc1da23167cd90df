/*
 * Checks the secret room: the figure that turns its blend to the player, its mesh corners that
 * follow a set of points, and the backdrop for a device camera. Most tests load the real scene
 * through SecretRoom, then move a transform and step one frame so that the components react. The
 * test with missing points builds a bare figure by hand instead, to reach counts the scene does
 * not have.
 */
using GorvoSchool.Content.Scenes;

namespace GorvoSchool.Gameplay.Tests.Front;

public class ExtrasTests
{
    private static (GameEngine Engine, SecretGorvo Figure) SecretRoom()
    {
        var engine = GameBoot.Start(seed: 3);
        engine.Scenes.LoadScene(SceneNames.Secret);
        engine.StepFrames(2);
        return (engine, engine.One<SecretGorvo>());
    }

    // where the player stands around the figure (degrees from its facing), the blend it gets
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(45f, 0.7214f, 0.6925f)]
    [InlineData(90f, 0.0408f, 0.9992f)]
    [InlineData(-90f, 0.0408f, 0.9992f)]
    [InlineData(180f, -0.9967f, 0.0815f)]
    public void TheBlend_FollowsTheAngleThePlayerSeesTheFigureFrom(float degrees, float x, float y)
    {
        var (engine, figure) = SecretRoom();
        var facing = figure.tform!.Forward;
        // Turns the facing about the vertical axis, so 0 puts the player straight ahead and 180
        // behind. The rows for 90 and -90 expect the same blend: the angle carries no side.
        var toPlayer = Vector3.Transform(facing, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));

        figure.playerTform!.Position = figure.tform.Position + (toPlayer * 2f) + new Vector3(0f, 1f, 0f);
        engine.StepFrames(1);

        // The player's eyes sit above the figure's feet, which tilts the angle a little.
        var flat = figure.playerTform.Position - figure.tform.Position;
        // The offset keeps its one unit of height, so the animator's values are compared with a
        // blend worked out from that same offset. The table's numbers hold for the level direction
        // and are checked apart, below. There 90 degrees gives 0.0408 and not 0, since the factor
        // scales it to about 87.7 degrees.
        float a = SecretGorvo.ViewAngle(facing, flat) * SecretGorvo.BlendFactor;
        Assert.Equal(MathF.Cos(a), figure.anim!.GetFloat(SecretGorvo.BlendX), 4);
        Assert.Equal(MathF.Sin(a), figure.anim.GetFloat(SecretGorvo.BlendY), 4);
        Assert.Equal(x, MathF.Cos(SecretGorvo.ViewAngle(facing, toPlayer) * SecretGorvo.BlendFactor), 0.0005f);
        Assert.Equal(y, MathF.Sin(SecretGorvo.ViewAngle(facing, toPlayer) * SecretGorvo.BlendFactor), 0.0005f);
    }

    [Fact]
    public void APlayerStandingOnTheFigure_CountsAsStraightAhead()
    {
        var (engine, figure) = SecretRoom();

        figure.playerTform!.Position = figure.tform!.Position;
        engine.StepFrames(1);

        // An angle of 0 gives cosine 1 and sine 0. A direction that is not a number must fall back
        // to the same angle.
        Assert.Equal(1f, figure.anim!.GetFloat(SecretGorvo.BlendX));
        Assert.Equal(0f, figure.anim.GetFloat(SecretGorvo.BlendY));
        Assert.Equal(0f, SecretGorvo.ViewAngle(Vector3.UnitZ, new Vector3(float.NaN, 0f, 0f)));
    }

    [Fact]
    public void TheCorners_FollowTheirPoints_AndStayPutWhileThePointsDo()
    {
        var (engine, figure) = SecretRoom();
        var sway = engine.One<FigureSway>();
        var mesh = figure.GetComponent<MeshRenderer>()!.Mesh!;
        // With the sway off, only the point moved by hand below can change the mesh.
        sway.Enabled = false;
        engine.StepFrames(1);
        // A copy, so that later changes to the mesh cannot alter what it is compared with.
        var still = mesh.Vertices.ToArray();
        int version = mesh.Version;

        engine.StepFrames(5);
        Assert.Equal(still, mesh.Vertices);
        figure.points[2].LocalPosition += new Vector3(0.3f, 0.1f, 0f);
        engine.StepFrames(1);

        Assert.Equal(figure.points[2].LocalPosition, mesh.Vertices[2]);
        Assert.Equal(still[0], mesh.Vertices[0]);
        Assert.True(mesh.Version > version);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(2, 4)]
    [InlineData(4, 3)]
    public void AFigureShortOfPointsOrCorners_MovesWhatItHas_WithoutAFault(int pointCount, int cornerCount)
    {
        var engine = new GameEngine();
        var go = new GameObject("Figure");
        var mesh = new Mesh("Figure");
        var corners = Enumerable.Range(0, cornerCount).Select(i => new Vector3(i, i, 0f)).ToArray();
        mesh.SetData(corners, new Vector2[cornerCount], []);
        go.AddComponent(new MeshRenderer { Shape = MeshShape.Custom, Mesh = mesh });
        var points = Enumerable.Range(0, pointCount).Select(i => new GameObject($"P{i}").Transform).ToArray();
        var player = new GameObject("Player").Transform;
        go.AddComponent(new SecretGorvo { points = points, playerTform = player, tform = go.Transform, anim = go.AddComponent<Animator>() });

        engine.StepFrames(2);

        // Only pairs that have both a point and a corner are compared: none for 0 and 4, two for 2
        // and 4, three for 4 and 3.
        int moved = Math.Min(pointCount, cornerCount);
        for (int i = 0; i < moved; i++)
            Assert.Equal(corners[i], points[i].LocalPosition);
        Assert.True(engine.Log.Contains(LogLevel.Warning, "SecretGorvo"));
        // Player and figure both stand where new objects are made, so this also covers a zero
        // offset.
        Assert.False(float.IsNaN(go.GetComponent<Animator>()!.GetFloat(SecretGorvo.BlendX)));
    }

    [Fact]
    public void WithoutACamera_TheBackdropKeepsItsOwnPicture()
    {
        var (engine, _) = SecretRoom();
        var screen = engine.One<WebCamera>();

        Assert.False(screen.IsLive);
        Assert.Equal("screens/secret_bg", screen.GetComponent<MeshRenderer>()!.Material!.Texture!.AssetName);
        Assert.True(engine.Log.Contains(LogLevel.Info, "No device camera"));
    }
}
