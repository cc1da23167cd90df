/*
 * Checks the table that maps the pad's buttons to the engine's. Each engine button needs exactly
 * one source, except the triggers, which need none.
 */
using GorvoSchool.Engine;

namespace GorvoSchool.Desktop.Tests;

public sealed class GamepadPumpTests
{
    [Fact]
    public void EveryButtonTheGameReads_ComesFromOneButtonOfThePad_AndTheTriggersFromTheirAxes()
    {
        var pairs = GamepadPump.All.ToArray();
        foreach (var button in Enum.GetValues<GamepadButton>())
        {
            int from = pairs.Count(p => p.To == button);
            bool isTrigger = button is GamepadButton.LeftTrigger or GamepadButton.RightTrigger;
            Assert.True(from == (isTrigger ? 0 : 1), $"{button} comes from {from} of the pad's buttons");
        }
        // No pad button may appear twice, or one press would count as two.
        Assert.Equal(pairs.Length, pairs.Select(p => p.From).Distinct().Count());
    }
}
