using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("GorvoSchool.Game.Tests")]

namespace GorvoSchool.Gameplay;

/// <summary>Tells tests which teacher and HUD operations the quiz asked for, and with what value.</summary>
public sealed partial class NotebookExamples
{
    /// <summary>Raised with the operation's name and its argument (a bool as 0 or 1; 0 when it takes none).</summary>
    internal event Action<string, float>? CalledOut;

    private void CallOut(string operation, float value) => CalledOut?.Invoke(operation, value);
}
