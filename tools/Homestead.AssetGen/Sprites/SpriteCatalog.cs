/*
 * Builds the list of sprite sheets by creating each sheet and passing it to the classes that add
 * their art to it. Sheet names and pixel densities are fixed here, while sprite names and sizes
 * belong to the art classes. A new art class must be called here for its sprites to appear, and a
 * new sheet must also be put in the returned list.
 */
using Homestead.AssetGen.Atlas;
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>Every atlas and the groups of art that fill it.</summary>
public static class SpriteCatalog
{
    /// <summary>World art is painted at 2x: 200 pixels per world unit.</summary>
    public const int WorldPpu = 200;

    /// <summary>Full-screen loading art is painted at 1x.</summary>
    public const int ScreenPpu = 100;

    public static IReadOnlyList<SpriteSheet> Build(string fontFolder)
    {
        // FromFile returns null for a font it cannot load, so the build stops here, before any
        // sheet is made. The loading and ad art share this typeface.
        var bold = SKTypeface.FromFile(Path.Combine(fontFolder, "NotoSans-Bold.ttf"))
            ?? throw new FileNotFoundException("NotoSans-Bold.ttf is missing", fontFolder);

        var terrain = new SpriteSheet("terrain", WorldPpu);
        GroundSprites.AddTo(terrain);
        PathSprites.AddTo(terrain);
        FenceSprites.AddTo(terrain);
        TreeSprites.AddTo(terrain);
        WildSprites.AddTo(terrain);

        var ui = new SpriteSheet("ui", WorldPpu);
        UiSprites.AddTo(ui);
        IconSprites.AddTo(ui);

        // The only sheet at 100 pixels per unit: the same picture would measure twice as much in
        // world units here as on the others.
        var loading = new SpriteSheet("loading", ScreenPpu);
        LoadingSprites.AddTo(loading, bold);

        var crops = new SpriteSheet("crops", WorldPpu);
        CropSprites.AddTo(crops);
        ProductSprites.AddTo(crops);
        ToolSprites.AddTo(crops);

        var buildings = new SpriteSheet("buildings", WorldPpu);
        HouseSprites.AddTo(buildings);
        BuildingSprites.AddTo(buildings);

        var trees = new SpriteSheet("trees", WorldPpu);
        ForestSprites.AddTo(trees);

        var ui2 = new SpriteSheet("ui2", WorldPpu);
        CoreUiSprites.AddTo(ui2);
        AdSprites.AddTo(ui2, bold);

        // At 200 pixels per unit the 240 px plot is 1.2 units wide.
        var farm = new SpriteSheet("farm", WorldPpu);
        PlotSprites.AddTo(farm);
        MarketSprites.AddTo(farm);
        TutorialSprites.AddTo(farm);
        NewLandSprites.AddTo(farm);

        var gifts = new SpriteSheet("gifts", WorldPpu);
        GiftSprites.AddTo(gifts);

        var animals = new SpriteSheet("animals", WorldPpu);
        AnimalSprites.AddTo(animals);

        var shops = new SpriteSheet("shops", WorldPpu);
        ShopSprites.AddTo(shops);

        var ambient = new SpriteSheet("ambient", SpriteCatalog.WorldPpu);
        AmbientSprites.AddTo(ambient);

        return [terrain, ui, loading, crops, buildings, trees, ui2, farm, gifts, animals, shops, ambient];
    }
}
