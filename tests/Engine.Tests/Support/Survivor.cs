namespace GorvoSchool.Engine.Tests;

/// <summary>The long-lived singleton pattern: a second copy destroys its own object when created.</summary>
public sealed class Survivor : Script
{
    [ThreadStatic]
    private static Survivor? _this;

    public static Survivor? This => _this;

    public int Starts { get; private set; }

    public static void Reset() => _this = null;

    protected override void Awake()
    {
        if (IsAlive(_this))
        {
            Destroy(GameObject);
            return;
        }
        _this = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => Starts++;
}
