namespace Corvane.Engine.Packages;

/// <summary>A set of pictures that travels as one asset.</summary>
public sealed class Atlas(IEnumerable<Sprite> pictures)
{
    private readonly ILookup<string, Sprite> byName = pictures.ToLookup(picture => picture.Name);

    public Sprite? Find(string name) => byName[name].FirstOrDefault();
}
