using Offroad.Game.Template.State;

namespace Offroad.Game.Template;

/// <summary>Puts every static of the bus-and-truck game back to its starting value (tests run many short programs).</summary>
internal static class TemplateStatics
{
    internal static void ResetForTests()
    {
        SaveController.ResetForTests();
        VersionController.ResetForTests();
        Garage.GarageController.ResetForTests();
        Scene.GameSelectScene.ResetForTests();
        Hud.HUDController.ResetForTests();
        Checkpoints.SetPathPoint.ResetForTests();
        Checkpoints.CheckpointLogic.ResetForTests();
    }
}
