/*
 * Keeps the embedded content files and ContentCatalog in step, both ways: an embedded file needs
 * an entry whose loader returns an object, and an entry needs its embedded file.
 */
using Tamsel.Content;

namespace Tamsel.Game.Tests.Content;

public class ContentFilesTests
{
    [Fact]
    public void EveryEmbeddedContentFileIsCataloguedAndLoads()
    {
        var embedded = ContentLoader.Files;
        Assert.NotEmpty(embedded);
        foreach (var file in embedded)
        {
            Assert.True(ContentCatalog.Files.ContainsKey(file), $"content/{file} has no entry in {nameof(ContentCatalog)}");
            Assert.NotNull(ContentCatalog.Files[file]());
        }
        foreach (var file in ContentCatalog.Files.Keys)
            Assert.Contains(file, embedded);
    }
}
