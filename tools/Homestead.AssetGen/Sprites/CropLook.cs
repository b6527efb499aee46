/*
 * Holds the table of crops that CropPlants draws from. Habit selects the drawing method, Leaf and
 * Flower tint the plant, and Seed feeds the random layout of the habits that use one.
 */
using SkiaSharp;

namespace Homestead.AssetGen.Sprites;

/// <summary>How a crop grows on its plot: the shape of the plant that carries the produce.</summary>
public enum Habit
{
    /// <summary>
    /// Only lua has this habit, and CropPlants.Grass draws the heads under that fixed key.
    /// </summary>
    Grass,
    Stalk,
    Cane,
    Bush,
    Vine,
    Rosette,
    Tree,
}

/// <summary>One crop's look: its barn key, how it grows, its leaf and flower colours.</summary>
public sealed record CropLook(string Key, Habit Habit, SKColor Leaf, SKColor Flower, uint Seed)
{
    /// <summary>
    /// Seeds are distinct, so crops of the same habit get different layouts; changing one
    /// rearranges that crop's picture. CropPlants also compares the keys cachua, catim and dotuong,
    /// so renaming one of them drops its special case.
    /// </summary>
    public static readonly IReadOnlyList<CropLook> All =
    [
        new("lua", Habit.Grass, new SKColor(0x7C, 0xB3, 0x42), new SKColor(0xFF, 0xFF, 0xFF), 1),
        new("khoai", Habit.Vine, new SKColor(0x7C, 0xA8, 0x4A), new SKColor(0xF4, 0x8F, 0xB1), 2),
        new("ngo", Habit.Stalk, new SKColor(0x68, 0x9F, 0x38), new SKColor(0xD7, 0xB8, 0x7A), 3),
        new("cachua", Habit.Bush, new SKColor(0x55, 0x8B, 0x2F), new SKColor(0xFF, 0xEE, 0x58), 4),
        new("dotuong", Habit.Bush, new SKColor(0x7C, 0xB3, 0x42), new SKColor(0xCE, 0x93, 0xD8), 5),
        new("catim", Habit.Bush, new SKColor(0x6A, 0x94, 0x4C), new SKColor(0xB3, 0x9D, 0xDB), 6),
        new("bingo", Habit.Vine, new SKColor(0x7C, 0xB3, 0x42), new SKColor(0xFF, 0xCA, 0x28), 7),
        new("dautay", Habit.Rosette, new SKColor(0x55, 0x8B, 0x2F), new SKColor(0xFF, 0xFF, 0xFF), 8),
        new("duahau", Habit.Vine, new SKColor(0x68, 0x9F, 0x38), new SKColor(0xFF, 0xEE, 0x58), 9),
        new("mia", Habit.Cane, new SKColor(0x7C, 0xB3, 0x42), new SKColor(0xEF, 0xEB, 0xE9), 10),
        new("tao", Habit.Tree, new SKColor(0x68, 0x9F, 0x38), new SKColor(0xF8, 0xBB, 0xD0), 11),
        new("cam", Habit.Tree, new SKColor(0x55, 0x8B, 0x2F), new SKColor(0xFF, 0xFF, 0xFF), 12),
        new("xoai", Habit.Tree, new SKColor(0x4E, 0x7D, 0x2C), new SKColor(0xFF, 0xF5, 0x9D), 13),
    ];
}
