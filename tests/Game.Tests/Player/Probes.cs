/*
 * Lets a test see which calls reach a character or a clickable: the test adds a probe as a
 * component, registers it with the game where needed, runs the scene and reads the counters. Each
 * override only raises its own counter and does not call the base, so the inherited reaction to
 * that call stays out of the result.
 */
using GorvoSchool.Gameplay;

namespace GorvoSchool.Gameplay.Tests.Player;

/// <summary>Characters and clickables that count the player's calls instead of acting on them.</summary>
public sealed class PlayTimeProbe : NPC_PlayTime
{
    public int Punished { get; private set; }

    public int NeedPunished { get; private set; }

    public int Skipped { get; private set; }

    public override void PlayerPunish() => Punished++;

    public override void NeedPunish() => NeedPunished++;

    public override void PlayerSkipPunish() => Skipped++;
}

public sealed class PrincipalProbe : NPC_Principal
{
    public int NeedPunished { get; private set; }

    public int Skipped { get; private set; }

    public override void NeedPunish() => NeedPunished++;

    public override void PlayerSkipPunish() => Skipped++;
}

/// <summary>
/// Only the skip is counted; other hooks keep their inherited behaviour.
/// </summary>
public sealed class FirstPrizeProbe : NPC_1stPrize
{
    public int Skipped { get; private set; }

    public override void PlayerSkipPunish() => Skipped++;
}

public sealed class BullyProbe : NPC_Bully
{
    public int Punished { get; private set; }

    public override void PlayerPunish() => Punished++;
}

public sealed class ClickProbe : ClickableItem
{
    public int Clicks { get; private set; }

    public override void ClickAction() => Clicks++;
}
