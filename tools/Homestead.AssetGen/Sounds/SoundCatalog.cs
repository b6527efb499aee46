/*
 * Ties each sound's file name to the method that synthesises it, filing them in a new SoundBank as
 * effects, ambient loops or music. Generators are passed as method groups that take a sample rate
 * and return samples. The names are lookup keys, so renaming one must be matched in the game.
 */
using Homestead.AssetGen.Audio;

namespace Homestead.AssetGen.Sounds;

/// <summary>Every sound the game plays, by the file name the game asks for.</summary>
public static class SoundCatalog
{
    public static SoundBank Build()
    {
        var bank = new SoundBank();
        bank.Effect("click", UiSounds.Click);
        bank.Effect("thuhoach", UiSounds.Harvest);
        bank.Effect("qualv", UiSounds.LevelUp);
        bank.Effect("chuongbo", AnimalCalls.Cow);
        bank.Effect("chuongcuu", AnimalCalls.Sheep);
        bank.Effect("chuongga", AnimalCalls.Hen);
        bank.Effect("chuonglon", AnimalCalls.Pig);
        bank.Effect("phada", WorkSounds.RockBlast);
        bank.Effect("cuacay", WorkSounds.Saw);
        bank.Effect("xaynha", WorkSounds.Build);
        bank.Effect("nhamayda", WorkSounds.StoneWorks);
        bank.Effect("nhamaydau", WorkSounds.OilWorks);
        bank.Effect("nhamaygo", WorkSounds.WoodWorks);
        bank.Effect("nhamaynuoc", WorkSounds.WaterWorks);
        bank.Effect("nhamayvang", WorkSounds.GoldWorks);
        // These generators render SoundBank.OverlapSeconds beyond their loop for the bank to fold
        // back, whereas FarmMusic wraps its own tail.
        bank.Ambient("ambient_birds", AmbientSounds.Birds);
        bank.Ambient("ambient_breeze", AmbientSounds.Breeze);
        bank.Ambient("ambient_rooster", AmbientSounds.Rooster);
        bank.Ambient("ambient_crickets", AmbientSounds.Crickets);
        bank.Music("music_farm", FarmMusic.Render);
        return bank;
    }
}
