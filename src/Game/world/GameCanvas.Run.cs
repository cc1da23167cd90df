using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.Gameplay;

/// <summary>The stamina bar, the run switch, the need-rest notice and the detention countdown.</summary>
public sealed partial class GameCanvas
{
    private int _shownPunishTime = int.MinValue;

    /// <summary>0 to 1 fills the bar; more (the energy bar) shows it full.</summary>
    public void RunForceUpdate(float _amount)
    {
        if (runImage is not null)
            runImage.FillAmount = _amount;
    }

    public void RunToggle(bool _isOn) => Game.This?.playerController?.EnableRun(_isOn);

    /// <summary>Showing the notice also switches the run toggle off, and through its listener stops running.</summary>
    public void RunNeedRest(bool _isOn)
    {
        runRestObject?.SetActive(_isOn);
        if (_isOn && runToggle is not null)
            runToggle.IsOn = false;
    }

    public void EnablePrincipalPunishText(bool _isOn) => principalPunishGameobject?.SetActive(_isOn);

    // Called every second of a detention; the text is rebuilt only when the number changes.
    public void UpdatePunishTime(int _currentTime)
    {
        if (punishTimerPrincipalText is null || _currentTime == _shownPunishTime)
            return;
        _shownPunishTime = _currentTime;
        punishTimerPrincipalText.Value = _currentTime.ToString(CultureInfo.InvariantCulture);
    }
}
