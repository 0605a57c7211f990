using Playhouse.Game.Catalogues;

namespace Playhouse.Game.Tests.Catalogues;

public class ContentCheckTests
{
    [Fact]
    public void Repository_content_is_clean()
    {
        var report = ContentCheck.Run(ContentRoot.Repository);

        Assert.True(report.Is_Clean, report.ToString());
    }
}
