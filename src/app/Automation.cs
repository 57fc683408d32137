namespace Corvane.GridloVantry;

/// <summary>Console lines from which an outside test driver learns where to tap. Production builds write none.</summary>
public static class Automation
{
    public static void LogButtonPosition(Node buttonTransform, string buttonName)
    {
        if (TarrowManager.Instance.Config.IsProductionEnvironment)
            return;

        var (position, screen) = (buttonTransform.WorldPosition, World.Current.Screen);
        var (x, yFromTop) = ((int)position.X, (int)(screen.Height - position.Y));
        Log.Info($"Automation[e=button&name={buttonName}&x={x}&y={yFromTop}&screenwidth={screen.Width}]");
    }
}
