using System.Diagnostics;

namespace GorvoSchool.Engine;

/// <summary>Starts the program that opens a link; tests swap it to see what would be started.</summary>
public interface IUrlLauncher
{
    void Start(ProcessStartInfo startInfo);
}
