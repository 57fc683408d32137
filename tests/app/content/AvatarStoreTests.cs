/*
 * Downloads avatar pictures from the test server by a manifest and checks what is stored, what is
 * requested again and what Load gives back. Server faults stand in for a spoilt answer or count
 * requests. Load has an entry for a picture that could not be had, with null as its value.
 */
using Corvane.GridloVantry.Content.Avatars;

namespace Vantry.Tests.App.Content;

public class AvatarStoreTests : ContentBench
{
    private const string Fox = "/profile/avatars/fox.png";

    [Fact]
    public void TheVersionIsStoredOnlyOnceEveryPictureIsOnDisk()
    {
        var manifest = Fetch<AvatarAPI.AvatarJsonResponse>("/profile/VantryAvatarIconSettings.json");
        // Spoils only the first request for this picture, so the next download can succeed.
        Server.Faults.Answer(Fox, "not a picture");

        t.Await(AvatarStore.Download(manifest));
        Assert.True(AvatarStore.IsBehind(manifest));
        Assert.Equal([Server.Address + Fox], t.Await(AvatarStore.Load(manifest)).Where(a => a.Value is null).Select(a => a.Key));

        t.Await(AvatarStore.Download(manifest));
        t.Await(AvatarStore.Download(manifest));
        Assert.False(AvatarStore.IsBehind(manifest));
        // One spoilt and one good answer; the third download no longer asks for the picture.
        Assert.Equal(2, Server.Traffic.Count(Fox));
        Assert.Equal(12, t.Await(AvatarStore.Load(manifest)).Values.Count(sprite => sprite?.Size.X > 0));
    }

    [Theory]
    [InlineData("profile/../profile/avatars/fox.png")]
    [InlineData("profile//avatars/fox.png")]
    [InlineData(@"profile/..\avatars\fox.png")]
    [InlineData("profile/VantryAvatarIconSettings.json")]
    public void ANameThatIsNoPictureInsideTheDataFolderIsNotEvenRequested(string icon)
    {
        // Matches any path, so its hit count shows whether a request was made at all.
        var anyRequest = Server.Faults.Fail("/*");
        AvatarAPI.AvatarJsonResponse manifest = new()
        {
            DownloadVersion = 1,
            IconVersionDetails = [new() { Version = 1, Avatars = [new() { AvatarIcon = icon }] }],
        };

        t.Await(AvatarStore.Download(manifest));

        Assert.Equal(0, anyRequest.Hits);
        Assert.Null(Assert.Single(t.Await(AvatarStore.Load(manifest))).Value);
    }
}
