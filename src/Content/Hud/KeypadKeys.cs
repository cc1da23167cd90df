using GorvoSchool.Engine;

namespace GorvoSchool.Content.Hud;

/// <summary>The quiz keypad's buttons: <see cref="Digits"/> is indexed by the digit it types.</summary>
public sealed record KeypadKeys(Button[] Digits, Button Minus, Button Clear, Button Enter);
