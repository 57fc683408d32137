namespace Corvane.Sandbox.Configuration;

/// <summary>The configuration groups. Tests may change them; the app sees that at its next fetch.</summary>
public sealed class ConfigurationFeature : Feature
{
    /// <summary>Stands in a value for the sandbox's own address.</summary>
    private const string AddressToken = "{sandbox}";

    private readonly Dictionary<string, Dictionary<string, string>> groups = DataFiles
        .Json<Dictionary<string, Dictionary<string, string>>>("configuration/groups.json")
        .ToDictionary(group => group.Key, group => new Dictionary<string, string>(group.Value));

    public string Get(string group, string key) => Sandbox.Transact(_ => groups[group][key]);

    public void Set(string group, string key, string value) => Sandbox.Transact(_ => groups[group][key] = value);

    public void Remove(string group) => Sandbox.Transact(_ => groups.Remove(group));

    public void Remove(string group, string key) => Sandbox.Transact(_ => groups[group].Remove(key));

    public override void Map(Routes routes)
    {
        routes.OpenGet("/config/group/all", _ => groups.Select(group => new
        {
            _id = group.Key,
            name = group.Key,
            data = group.Value.Select(pair => new { pair.Key, value = pair.Value.Replace(AddressToken, Sandbox.Address) }),
        }));
        routes.OpenGet("/info/{page}", call => InfoPages.Render(call.Segment("page")));
    }
}
