/*
 * Stands in for the game behind the HUD: each interface method turns its argument into text and
 * passes it to Add, which appends one entry to Calls. Entries keep call order and repeats, so a
 * test can compare the whole list.
 */
using System.Globalization;
using GorvoSchool.Content.Hud;

namespace GorvoSchool.Gameplay.Tests.Hud;

/// <summary>Writes down each request the HUD's widgets make, as "Operation(argument)".</summary>
public sealed class RecordingHudActions : IHudActions
{
    public List<string> Calls { get; } = new();

    public void SelectItem(int slot) => Add("SelectItem", slot.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// An empty argument still gets its brackets, so this records "ActionButton()".
    /// </summary>
    public void ActionButton() => Add("ActionButton", string.Empty);

    public void UseItem() => Add("UseItem", string.Empty);

    public void Skip() => Add("Skip", string.Empty);

    public void Skip2() => Add("Skip2", string.Empty);

    /// <summary>
    /// Boolean text is capitalised in .NET, so switching on records "RunToggle(True)".
    /// </summary>
    public void RunToggle(bool isOn) => Add("RunToggle", isOn.ToString());

    public void Pause(bool isOn) => Add("Pause", isOn.ToString());

    public void Quit() => Add("Quit", string.Empty);

    public void QuitGame() => Add("QuitGame", string.Empty);

    public void LookBack(bool isOn) => Add("LookBack", isOn.ToString());

    public void KeypadInput(string text) => Add("KeypadInput", text);

    public void KeypadControl(int id) => Add("KeypadControl", id.ToString(CultureInfo.InvariantCulture));

    private void Add(string operation, string argument) => Calls.Add($"{operation}({argument})");
}
