/*
 * Holds the limits as whole numbers and the two quality settings as plain text; comparing them
 * with a device is left to the reader of the fields.
 */
namespace Assets.Scripts.Config;

/// <summary>Which devices get the games' high-quality assets.</summary>
public sealed class ConfigGroupContentAssetQuality : ConfigGroupBase
{
    public readonly int androidMinMemory;
    public readonly int iosMinVersion;
    public readonly int ipadMinVersion;
    public readonly string amazonQuality = "";
    public readonly string webglQuality = "";

    public ConfigGroupContentAssetQuality(ConfigAPI.ConfigGroup group) : base(group)
    {
        // A text such as "2.5" is no whole number, so the field would stay 0 and the group become
        // invalid.
        AssignValueViaKey("android_min_memory_gb", ref androidMinMemory);
        AssignValueViaKey("iphone_min_device_id", ref iosMinVersion);
        AssignValueViaKey("ipad_min_device_id", ref ipadMinVersion);
        AssignValueViaKey("amazon_quality", ref amazonQuality);
        AssignValueViaKey("webgl_quality", ref webglQuality);
    }

    public override ConfigGroupNames GetGroupName() => ConfigurationGroups.CONTENT_ASSET_QUALITY;
}
