/*
 * Turns the catalogue into files on disk. Main reads the arguments, filters the jobs, renders and
 * encodes them in parallel, and only then writes the PNGs one after another with a line of report
 * for each. The extra files from Catalog.Files follow, and a contact sheet comes last if a sheet
 * folder was given. Arrays indexed by job number carry the results from the parallel part to the
 * sequential one.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;

namespace GorvoSchool.Tools.ArtGen;

/// <summary>
/// Draws every picture of the game from code and writes them as PNGs.
/// Usage: ArtGen [output-folder] [--only prefix] [--sheet scratch-folder].
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns 0 on success, 1 when no output folder can be found and 2 when a tile's seam error is
    /// above the limit. In the last case the files are still written.
    /// </summary>
    public static int Main(string[] args)
    {
        string? outDir = null;
        string? sheetDir = null;
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--sheet" when i + 1 < args.Length:
                    // The increment consumes the option's value, so the loop doesn't read it again
                    // as the output folder.
                    sheetDir = args[++i];
                    break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i];
                    break;
                default:
                    // If several plain arguments are given, the last one wins.
                    outDir = args[i];
                    break;
            }
        }

        outDir ??= DefaultOutput();
        if (outDir is null)
        {
            Console.Error.WriteLine("Cannot find the repository (a folder holding src/Content); pass an output folder.");
            return 1;
        }

        // The prefix is case-sensitive and is compared with the job's path, which uses forward
        // slashes: "props/phone" matches both props/phone.png and props/phone_ringing.png.
        var jobs = Catalog.All().Where(j => only is null || j.Path.StartsWith(only, StringComparison.Ordinal)).ToArray();
        var watch = Stopwatch.StartNew();
        // Finished canvases are large; hold on to them only for the contact sheet.
        var canvases = sheetDir is null ? null : new Canvas[jobs.Length];
        var pngs = new byte[jobs.Length][];
        var seams = new double[jobs.Length];
        // Biggest pictures first, handed out one at a time, so no core idles at the end.
        var order = Enumerable.Range(0, jobs.Length).OrderByDescending(i => (long)jobs[i].Width * jobs[i].Height).ThenBy(i => i);
        // Here i is a position in jobs, not in the sorted order. Each pass writes only to its own
        // slots, so no lock is needed and the report keeps the catalogue's order whichever picture
        // finishes first.
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i =>
        {
            var canvas = jobs[i].Render();
            pngs[i] = PngWriter.Encode(jobs[i].Width, jobs[i].Height, jobs[i].Rgba(canvas));
            seams[i] = jobs[i].Tile ? SeamCheck.Error(jobs[i], canvas) : 0;
            if (canvases is not null)
            {
                canvases[i] = canvas;
            }
        });

        long total = 0;
        var bad = 0;
        for (var i = 0; i < jobs.Length; i++)
        {
            var path = Path.Combine(outDir, jobs[i].Path.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, pngs[i]);
            total += pngs[i].Length;
            // The error is scaled by 255 for display only; the limit is compared with the raw
            // value. A raw 0.01 prints as 2.55.
            var note = jobs[i].Tile ? $"  seam error {seams[i] * 255:0.00}/255" : string.Empty;
            if (jobs[i].Tile && seams[i] > SeamCheck.Limit)
            {
                note += "  SEAM TOO VISIBLE";
                bad++;
            }

            // Twelve hex digits are the first 6 bytes of the hash, a short mark for comparing the
            // output of two runs.
            var hash = Convert.ToHexString(SHA256.HashData(pngs[i]))[..12].ToLowerInvariant();
            Console.WriteLine($"{jobs[i].Path,-40} {jobs[i].Width,4}x{jobs[i].Height,-4} {pngs[i].Length,9:N0} B  {hash}{note}");
        }

        foreach (var (file, bytes) in Catalog.Files().Where(f => only is null || f.Path.StartsWith(only, StringComparison.Ordinal)))
        {
            var path = Path.Combine(outDir, file.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The content is produced only here, after the filter, so files left out by --only are
            // never built.
            var data = bytes();
            File.WriteAllBytes(path, data);
            total += data.Length;
            var hash = Convert.ToHexString(SHA256.HashData(data))[..12].ToLowerInvariant();
            Console.WriteLine($"{file,-40} {string.Empty,9} {data.Length,9:N0} B  {hash}");
        }

        Console.WriteLine($"{jobs.Length} pictures, {total:N0} bytes, {watch.Elapsed.TotalSeconds:0.0} s -> {outDir}");
        if (sheetDir is not null && canvases is not null)
        {
            ContactSheet.Write(sheetDir, jobs, canvases);
        }

        return bad == 0 ? 0 : 2;
    }

    /// <summary>
    /// Climbs from the current folder to the root and stops at the first folder that holds
    /// src/Content. Started in repo/tools/ArtGen, it succeeds two levels up. The textures folder
    /// itself may be missing, because Main creates folders as it writes.
    /// </summary>
    private static string? DefaultOutput()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Content")))
            {
                return Path.Combine(dir.FullName, "src", "Content", "assets", "textures");
            }
        }

        return null;
    }
}
