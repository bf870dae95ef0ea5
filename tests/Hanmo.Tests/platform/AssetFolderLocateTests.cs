using Hanmo.Platform;
using Hanmo.Tests.Support;

namespace Hanmo.Tests.Platform;

/// <summary>The program finds its assets wherever a build puts them: beside it, above it, or in its app bundle.</summary>
public class AssetFolderLocateTests
{
    [Theory]
    [InlineData("game", "game/assets")]
    [InlineData("checkout/src/bin/Debug", "checkout/assets")]
    [InlineData("Hanmo.app/Contents/MacOS", "Hanmo.app/Contents/Resources/assets")]
    public void The_assets_are_found_from_the_program_folder(string program, string assets)
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File(program));
        Directory.CreateDirectory(dir.File(assets + "/sprites"));
        // A folder named assets without sprites or data is not the game's and is passed over.
        Directory.CreateDirectory(dir.File(program + "/assets/other"));

        Assert.Equal(Path.GetFullPath(dir.File(assets)), AssetFolder.Locate(dir.File(program)));
    }
}
