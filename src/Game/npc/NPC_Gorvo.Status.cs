using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The teacher's target status: which point his next step heads for.</summary>
public sealed partial class NPC_Gorvo
{
    // Only the first three door points take part in the patrol, whatever the list holds.
    public const int DoorPointCount = 3;

    private bool _warnedNoOtherPoint;

    public void SetAgro(TargetStatus _status)
    {
        // The argument decides, not the status that results: a stealthy chase request still ends the sight loop.
        if (_status == TargetStatus.toPlayerRun)
            playerController?.StopGorvoCheck();
        else
            playerController?.StartGorvoCheck();
        gorvoStatus = _status;
        UpdateStatus();
    }

    public void SetStartDoorStatus(bool _isDoorOpen)
    {
        if (_isDoorOpen)
        {
            isNoStart = true;
            gorvoStatus = TargetStatus.toPlayerRun;
        }
        else
            gorvoStatus = TargetStatus.toDoorRun;
        UpdateStatus();
    }

    /// <summary>Quiet entry into a room turns a chase into wandering; a corridor turns anything into a chase.</summary>
    public void NoSqueeWalk(bool _isNoSquee)
    {
        if (!isNoStart)
            return;
        if (_isNoSquee && gorvoStatus == TargetStatus.toPlayerRun)
        {
            gorvoStatus = TargetStatus.scoolRun;
            UpdateStatus();
        }
        else if (!_isNoSquee && gorvoStatus != TargetStatus.toPlayerRun)
        {
            gorvoStatus = TargetStatus.toPlayerRun;
            UpdateStatus();
        }
    }

    private void UpdateStatus()
    {
        if (gorvoStatus == TargetStatus.toPlayerRun)
        {
            if (!isStealthMode)
            {
                targetTform = playerController?.tform;
                return;
            }
            gorvoStatus = TargetStatus.scoolRun;
        }
        switch (gorvoStatus)
        {
            case TargetStatus.toDoorRun:
                DrawOtherPoint(doorMoveTforms, Math.Min(DoorPointCount, doorMoveTforms.Length));
                break;
            case TargetStatus.scoolRun:
                DrawOtherPoint(schoolMoveTforms, schoolMoveTforms.Length);
                break;
            case TargetStatus.toAlarmClockRun:
                targetTform = Game.This?.alarmCLockTform;
                break;
        }
    }

    /// <summary>
    /// Takes a random entry of the first <paramref name="count"/> points other than the current target.
    /// Without one (a list too short, or only copies and gaps), the target stays, so the draw always ends.
    /// </summary>
    private void DrawOtherPoint(Transform?[] points, int count)
    {
        if (!HasOtherPoint(points, count))
        {
            if (!_warnedNoOtherPoint)
            {
                _warnedNoOtherPoint = true;
                Log.Warning($"NPC_Gorvo on '{Name}': no {gorvoStatus} point other than the current target; he keeps it.");
            }
            return;
        }
        Transform? drawn;
        do
            drawn = points[GameRandom.Range(0, count)];
        while (!IsOtherPoint(drawn));
        targetTform = drawn;
    }

    private bool HasOtherPoint(Transform?[] points, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (IsOtherPoint(points[i]))
                return true;
        }
        return false;
    }

    private bool IsOtherPoint(Transform? point) => point is not null && point != targetTform;
}
