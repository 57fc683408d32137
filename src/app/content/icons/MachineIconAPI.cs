namespace Corvane.GridloVantry.Content.Icons;

/// <summary>The manifest that names each game's icon package and the pictures in it.</summary>
public static class MachineIconAPI
{
    public enum IconType { buttonTall, logoTall, buttonSquare, logoSquare, buttonTallLimited, logoTallLimited }

    public sealed class MachineIconJsonResponse
    {
        public int DownloadVersion;

        /// <summary>The newest block is the last.</summary>
        public List<VersionDetails> IconVersionDetails = [];
    }

    public sealed class VersionDetails
    {
        public string Version = "";
        public List<MachineGameDetails> Game = [];
    }

    public sealed class MachineGameDetails
    {
        public string GameName = "";
        public string Id = "";
        public List<Icon> icons = [];
    }

    public sealed class Icon
    {
        public string? IconType;
        public string? File;
    }
}
