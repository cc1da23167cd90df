using System.Collections;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The teacher's anger: the step pause falls with wrong answers and endless minutes, and relaxes back.</summary>
public sealed partial class NPC_Gorvo
{
    private const string GorvoDisAngryRoutine = "GorvoDisAngry";
    private const float EndlessMinDelay = 0.2f;
    private const float RelaxPerSecond = 0.013f;

    private static readonly WaitForSeconds OneSecond = new(1f);

    public void UpdateGorvoMinSpeed(float _maxDelay)
    {
        if (!isSlowBonus)
            maxDelay = _maxDelay;
    }

    public void UpdateEndlessTimer()
    {
        Log.Debug("NPC_Gorvo: restarting the endless anger tick.");
        CancelInvoke(nameof(AgroTimer));
        InvokeRepeating(AgroTimer, agroTimer, agroTimer);
        Log.Debug($"NPC_Gorvo: next anger tick in {agroTimer} s.");
    }

    public void GorvoAngrySpeed(int _count)
    {
        if (isSlowBonus)
            return;
        if (isEndless)
        {
            currentDelay = MathF.Max(EndlessMinDelay, currentDelay - (angryRate * (_count + 1)));
            return;
        }
        currentDelay = maxDelay - (angryRate * _count);
        StopRoutine(GorvoDisAngryRoutine);
        StartRoutine(GorvoDisAngryRoutine, GorvoDisAngry());
    }

    private void AgroTimer() => currentDelay = MathF.Max(EndlessMinDelay, currentDelay - angryRate);

    /// <summary>Climbs back by a little each second; the last addition may overshoot and is then set exactly.</summary>
    private IEnumerator GorvoDisAngry()
    {
        while (currentDelay < maxDelay)
        {
            currentDelay += RelaxPerSecond;
            yield return OneSecond;
        }
        currentDelay = maxDelay;
    }
}
