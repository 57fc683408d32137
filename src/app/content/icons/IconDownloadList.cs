namespace Corvane.GridloVantry.Content.Icons;

/// <summary>Games whose icons are to be fetched, by id and in the manifest's order, each with its content version.</summary>
public sealed class IconDownloadList : OrderedDictionary<string, (string Version, MachineIconAPI.MachineGameDetails Game)>;
