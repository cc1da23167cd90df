using System.Diagnostics;
using System.Globalization;
using System.Text;
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop;

/// <summary>
/// How long the player waits for a scene: from the start of the frame that asked for it (the one that read the
/// press) to the end of the new scene's first drawn frame, with the frames in between; and how long the process
/// took to put its first frame on screen.
/// </summary>
internal sealed class LoadTimes
{
    private readonly List<(string Scene, double Ms, int Frames, double BuildFrameMs, double FirstDrawMs)> _loads = new();
    private int _requestsSeen;
    private int _doneSeen;
    private long _askedAt;
    private int _frames;
    private double _buildFrameMs;
    private long _stepEnd;

    /// <summary>From the process's start to the end of its first drawn frame; 0 until then.</summary>
    public double FirstFrameMs { get; private set; }

    /// <summary>After the engine's step: notes a load asked for in this frame and the step that built a scene.</summary>
    public void AfterStep(SceneSystem scenes, long frameStart, double stepMs)
    {
        if (scenes.LoadsRequested != _requestsSeen)
        {
            _requestsSeen = scenes.LoadsRequested;
            if (_askedAt == 0)
            {
                _askedAt = frameStart;
                _frames = 0;
            }
        }
        if (scenes.LoadsDone != _doneSeen)
            _buildFrameMs = stepMs;
        _stepEnd = Stopwatch.GetTimestamp();
    }

    /// <summary>After the frame is on screen.</summary>
    public void AfterDraw(SceneSystem scenes, long now)
    {
        if (FirstFrameMs == 0)
        {
            FirstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            // The first scene was built before the first frame; it is the start-up's, not a load the player waits for.
            _doneSeen = scenes.LoadsDone;
            _requestsSeen = scenes.LoadsRequested;
            _askedAt = 0;
            return;
        }
        if (_askedAt != 0)
            _frames++;
        if (scenes.LoadsDone == _doneSeen)
            return;
        _doneSeen = scenes.LoadsDone;
        if (_askedAt != 0)
            _loads.Add((scenes.ActiveScene.Name, Stopwatch.GetElapsedTime(_askedAt, now).TotalMilliseconds, _frames, _buildFrameMs, Stopwatch.GetElapsedTime(_stepEnd, now).TotalMilliseconds));
        _askedAt = 0;
    }

    /// <summary>The figures as JSON members, to join the frame statistics' line.</summary>
    public string JsonMembers()
    {
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $"\"firstFrameMs\":{FirstFrameMs:F1},\"loads\":[");
        for (int i = 0; i < _loads.Count; i++)
        {
            var (scene, ms, frames, build, draw) = _loads[i];
            json.Append(i == 0 ? "" : ",");
            json.Append(CultureInfo.InvariantCulture, $"{{\"scene\":\"{scene}\",\"ms\":{ms:F1},\"frames\":{frames},\"buildFrameMs\":{build:F1},\"firstDrawMs\":{draw:F1}}}");
        }
        return json.Append(']').ToString();
    }
}
