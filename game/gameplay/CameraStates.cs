using Engine.Core;
using Kolvari.Gameplay.Rig;
using Pelloran.Data;

namespace Pelloran.Gameplay;

/// <summary>Puts the scene's camera rig into one of the configuration's named states.</summary>
internal static class CameraStates
{
    public static void SwitchTo(string name)
    {
        var rig = CameraScript.Instance;
        if (rig.Exists()) rig.CameraState = GameData.Instance.CameraStateNamed(name);
    }
}
