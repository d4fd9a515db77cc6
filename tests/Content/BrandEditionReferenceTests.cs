namespace Mistharbor.Tests;

/// <summary>The brand edition reads its own variants of four tables, so they must hold together as well.</summary>
public sealed class BrandEditionTableReferenceTests : TableReferenceTests
{
    public BrandEditionTableReferenceTests() => BrandEdition.Load();
}

/// <inheritdoc cref="BrandEditionTableReferenceTests"/>
public sealed class BrandEditionLayoutReferenceTests : LayoutReferenceTests
{
    public BrandEditionLayoutReferenceTests() => BrandEdition.Load();
}

/// <inheritdoc cref="BrandEditionTableReferenceTests"/>
public sealed class BrandEditionOpeningTests : OpeningTests
{
    protected override void LoadTables()
    {
        VersionManager.是否澜舟版 = true;
        base.LoadTables();
    }
}

static class BrandEdition
{
    public static void Load()
    {
        VersionManager.是否澜舟版 = true;
        GameTables.LoadAll();
    }
}
