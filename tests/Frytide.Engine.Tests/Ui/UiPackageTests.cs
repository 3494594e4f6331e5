/*
 * Checks how UiPackage reads, reports on, looks up and releases its content. Most tests mount
 * small XML files with TestContent before UiPackage.Add names them, then read the mistakes from
 * ErrorSink; the last two build View_Offer and watch AssetStore instead. Draining empties the
 * sink, so where a test drains twice, the second drain shows only what was reported since the
 * first.
 */
namespace Frytide.Engine.Tests.Ui;

public class UiPackageTests
{
    /// <summary>
    /// Puts one faulty element into an otherwise sound component and expects a single distinct
    /// report that names the file, the line and the problem.
    /// </summary>
    [Theory]
    [InlineData("<image src='nothing'/>", "no such picture")]
    [InlineData("<loader src='ui://Nowhere/red'/>", "no such picture or component")]
    [InlineData("<shape colour='#fff'/>", "no such attribute")]
    [InlineData("<shape at='1;2'/>", "expected a number")]
    [InlineData("<shape show='c1:two'/>", "no page 'two'")]
    [InlineData("<shape><when page='c1:b' text='x'/></shape>", "no such attribute")]
    [InlineData("<text text='@Missing'/>", "no text 'Missing'")]
    [InlineData("<use src='Button'><set name='titel'/></use>", "no such child")]
    [InlineData("<transition name='t'><track target='x' alpha='0:1'/></transition>", "no such child")]
    [InlineData("<sprite/>", "cannot stand here")]
    public void TheCheckNamesFileAndLine(string element, string problem) => Isolated.Run(() =>
    {
        UiFixture.Start();
        TestContent.Mount(
            ("test/broken_pkg.xml", "<package name='Broken' uses='Parts'/>"),
            ("test/broken/screen.xml", $"<ui><component name='A'>\n<controller name='c1' pages='a,b'/>\n{element}\n</component></ui>"));

        UiPackage.Add("test/Broken").Check(hasText: _ => false);

        string report = Assert.Single(ErrorSink.Drain().Distinct());
        Assert.Contains("screen.xml, line 3", report);
        Assert.Contains(problem, report);
    });

    [Fact]
    public void CirclesAreReportedInsteadOfOverflowingTheStack() => Isolated.Run(() =>
    {
        UiFixture.Start();
        TestContent.Mount(
            ("test/loop_pkg.xml", "<package name='Loop'/>"),
            ("test/loop/loop.xml", "<ui><component name='A' extends='A'/><component name='B'><use src='B'/></component></ui>"));

        UiPackage.Add("test/loop").Check();

        // A extends itself and B holds itself, two different circles, so two reports are expected,
        // in the order of declaration.
        Assert.Collection(ErrorSink.Drain(), a => Assert.Contains("made from itself", a), b => Assert.Contains("contains itself", b));
    });

    // Read ahead or not, the package holds the same, and what its files get wrong is told once, as it is first used.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APackageReadAheadHoldsWhatItsFirstUseReadsAndTellsItsMistakesThen(bool readAhead) => Isolated.Run(() =>
    {
        UiFixture.Start();
        // Holds two mistakes on purpose: a second component A, and an element that is no
        // component.
        TestContent.Mount(
            ("test/ahead_pkg.xml", "<package name='Ahead'/>"),
            ("test/ahead/screen.xml", "<ui><component name='A'/><component name='B'/>\n<component name='A'/><oddity name='C'/></ui>"),
            ("test/ahead/icons.svg", "<svg><symbol id='star' viewBox='0 0 2 2'/><symbol id='moon' viewBox='0 0 2 2'/></svg>"));
        UiPackage package = UiPackage.Add("test/ahead");
        if (readAhead)
        {
            // Wait returns false after 30 seconds, so a stuck read fails the test instead of
            // hanging it.
            Assert.True(package.ReadAhead().Wait(TimeSpan.FromSeconds(30)));
        }

        // Nothing may be reported yet, even when the files have already been read.
        Assert.Empty(ErrorSink.Drain());

        Assert.Equal(["A", "B"], package.ComponentNames.Order());
        Assert.Equal(["moon", "star"], package.Items.Where(item => item.Kind == UiItemKind.Picture).Select(item => item.Name).Order());
        Assert.Equal("test/ahead/icons/star", UiPackage.FindItem("ui://Ahead/star", UiItemKind.Picture)?.Address);
        // The name list, the item list and the picture lookup together report each mistake once,
        // not once per use.
        Assert.Collection(ErrorSink.Drain(), twice => Assert.Contains("already declared in", twice), odd => Assert.Contains("is not a component", odd));
        Assert.Empty(ErrorSink.Drain());
        // A later lookup of another kind must not bring the reports back.
        Assert.NotNull(UiPackage.FindItem("ui://Ahead/B", UiItemKind.Component));
        Assert.Empty(ErrorSink.Drain());
    });

    // The frame's panel has no name.
    [Theory]
    [InlineData(true, new[] { "", "icon" })]
    [InlineData(false, new[] { "" })]
    public void AViewBuiltAheadLoadsThePicturesThatItShows(bool iconShown, string[] loaded) => Isolated.Run(() =>
    {
        UiFixture.Start();
        var offer = View_Offer.CreateInstance();
        offer.icon.Visible = iconShown;
        int before = AssetStore.LoadedCount;

        // ToList runs the loading to its end before the loaded count is compared.
        var pictures = offer.LoadShownPictures().ToList();

        Assert.Equal(loaded, pictures.Select(picture => picture.Name));
        // The count rises by exactly the pictures handed back, so a hidden icon is neither
        // returned nor loaded.
        Assert.Equal(before + loaded.Length, AssetStore.LoadedCount);
    });

    [Fact]
    public void RemovingAPackageReleasesItsPictures() => Isolated.Run(() =>
    {
        UiFixture.Start();
        // The table is set before the view is created, and its key joins package, component and
        // child: Sample, Offer, amount.
        UiPackage.SetStringTable("<strings><string name='Sample/Offer/amount'>many</string></strings>");
        var offer = View_Offer.CreateInstance();
        Sprite sprite = offer.icon.Sprite!;
        Assert.True(AssetStore.IsLoaded(sprite));
        Assert.Equal("many", offer.amount.Text);

        // Removal ignores case, and it unloads the sprite although the offer that shows it has not
        // been disposed.
        UiPackage.Remove("parts");

        Assert.Null(UiPackage.Find("Parts"));
        Assert.False(AssetStore.IsLoaded(sprite));
    });
}
