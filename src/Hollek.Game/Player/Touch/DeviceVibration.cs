using Hollek.Game.Core;

namespace Hollek.Game.Player.Touch;

/// <summary>The vibration service of the touch build. Desktop machines do not vibrate, and nothing asks them to.</summary>
public sealed class DeviceVibration : SingletonBehaviour<DeviceVibration>
{
    public float vibrationIntensity = 0.3f;
    public bool vibrationEnabled = true;

    public void Vibrate()
    {
    }

    public void Vibrate(float leftMotor, float rightMotor)
    {
    }

    public void StartVibration(float leftMotor, float rightMotor)
    {
    }

    public void StopVibration()
    {
    }
}
