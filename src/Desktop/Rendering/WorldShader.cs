/*
 * Compiles one GLSL program and finds its own uniform locations once, at construction, so later
 * calls only upload values. Code that draws takes the program from Shader and chooses its look
 * through SetLit and SetFog. The vertex stage works out shade and depth, and the fragment stage
 * then applies the alpha test, shade and fog in that order.
 */
using Raylib_cs;

namespace GorvoSchool.Desktop;

/// <summary>
/// The one shader of the 3D view: texture times colour, per-face shading by normal for lit materials,
/// alpha test (transparent pixels never hide what is behind) and linear fog by view depth.
/// </summary>
internal sealed class WorldShader : IDisposable
{
    /// <summary>
    /// The squares of a unit normal sum to 1, so the shade is a weighted average of the face
    /// values: normal (0.6, 0.8, 0) gives 0.36 * 0.82 + 0.64 * 1.0 = 0.9352.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform float lit;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragShade;
        out float fragDepth;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragShade = 1.0;
            if (lit > 0.5)
            {
                vec3 n = normalize(mat3(matNormal) * vertexNormal);
                vec3 w = n * n;
                // Tops bright, sides apart from one another, undersides dark: walls read as solid.
                fragShade = w.x * 0.82 + w.z * 0.66 + w.y * (n.y > 0.0 ? 1.0 : 0.45);
            }
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            fragDepth = gl_Position.w;
        }
        """;

    /// <summary>
    /// Fog is mixed in after shading, so dark faces still fade to the plain fog colour: depth 25
    /// with fogEnd 100 takes a quarter of it. A fogEnd of zero or less skips both fog and the
    /// division.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragShade;
        in float fragDepth;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float fogEnd;
        uniform vec4 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (c.a < 0.5)
                discard;
            vec3 rgb = c.rgb * fragShade;
            if (fogEnd > 0.0)
                rgb = mix(rgb, fogColor.rgb, clamp(fragDepth / fogEnd, 0.0, 1.0));
            finalColor = vec4(rgb, 1.0);
        }
        """;

    private readonly int _litLoc;
    private readonly int _fogEndLoc;
    private readonly int _fogColorLoc;
    /// <summary>
    /// Matches neither 0 nor 1, so the first SetLit uploads whichever value it gets.
    /// </summary>
    private float _lit = -1f;

    public WorldShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        unsafe
        {
            // Locs points to native memory, so this write reaches the table raylib reads when it
            // uploads a mesh's normal matrix, even through a copy of the struct.
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        }
        _litLoc = Raylib.GetShaderLocation(Shader, "lit");
        _fogEndLoc = Raylib.GetShaderLocation(Shader, "fogEnd");
        _fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
    }

    public Shader Shader { get; }

    public void SetLit(bool lit)
    {
        float value = lit ? 1f : 0f;
        // A uniform keeps its value between draws, so an unchanged one needs no upload; this holds
        // only while lit is set through here alone.
        if (value == _lit)
            return;
        _lit = value;
        Raylib.SetShaderValue(Shader, _litLoc, value, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// The colour's alpha has no effect, as the shader mixes only its rgb.
    /// </summary>
    public void SetFog(float end, System.Numerics.Vector4 color)
    {
        Raylib.SetShaderValue(Shader, _fogEndLoc, end, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogColorLoc, color, ShaderUniformDataType.Vec4);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
