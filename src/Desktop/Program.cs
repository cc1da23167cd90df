using GorvoSchool.Content;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out string error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (!CommandLine.TryApplyEnvironment(options, Environment.GetEnvironmentVariable(CommandLine.AdsEnvironmentVariable), out options, out error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Scene is not null && SceneCatalog.IndexOf(options.Scene) < 0)
        {
            Console.Error.WriteLine($"Unknown scene '{options.Scene}'. Scenes: {SceneCatalog.NameList}.");
            return 2;
        }
        if (!DisplayProbe.IsAvailable(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine(DisplayProbe.NoDisplayMessage);
            return 2;
        }
        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        return new DesktopHost(options, dataFolder).Run();
    }
}
