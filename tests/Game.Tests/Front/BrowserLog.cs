using System.Diagnostics;

namespace GorvoSchool.Gameplay.Tests.Front;

/// <summary>Keeps the links the game hands to the system browser instead of starting one.</summary>
public sealed class BrowserLog : IUrlLauncher
{
    public List<string> Opened { get; } = new();

    public void Start(ProcessStartInfo startInfo) => Opened.Add(startInfo.ArgumentList.LastOrDefault() ?? startInfo.Arguments);
}
