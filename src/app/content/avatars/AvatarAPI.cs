namespace Corvane.GridloVantry.Content.Avatars;

/// <summary>The manifest of the pictures that a player may choose from.</summary>
public static class AvatarAPI
{
    public sealed class AvatarJsonResponse
    {
        public int DownloadVersion;
        public List<VersionDetails> IconVersionDetails = [];
    }

    public sealed class VersionDetails
    {
        public int Version;
        public List<AvatarDetails> Avatars = [];
    }

    public sealed class AvatarDetails
    {
        public string? Name;

        /// <summary>The picture's path on the icon server.</summary>
        public string AvatarIcon = "";
    }
}
