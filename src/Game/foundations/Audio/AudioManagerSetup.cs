/*
 * Builds an AudioManager on a given object in two steps. Build creates the music, shot and loop
 * sources as child objects and stores them on the manager, then AssignClips fills the clip fields
 * by reflection from a name table and the two clip arrays from their own lists. Neither step calls
 * Initialise, which has to follow once the source arrays are set, because it copies them into the
 * playing queues.
 */
using Campfire.Engine;
using Campfire.Engine.Audio;

namespace Campfire.Game.Foundations;

/// <summary>
/// Puts an audio manager together the way the boot object holds it: its sources as children and every clip from
/// the sound catalogue by name.
/// </summary>
public static class AudioManagerSetup
{
    /// <summary>
    /// Default number of sources that one-shots rotate through.
    /// </summary>
    public const int ShotSourceCount = 4;
    /// <summary>
    /// Default limit on different clips looping at the same time, since each holds one source.
    /// </summary>
    public const int LoopSourceCount = 3;

    /// <summary>Clip field of the manager to the sound's catalogue name.</summary>
    public static readonly IReadOnlyDictionary<string, string> ClipNames = new Dictionary<string, string>
    {
        [nameof(AudioManager.gpDay)] = "music_day",
        [nameof(AudioManager.gpNight)] = "music_night",
        [nameof(AudioManager.ignore)] = "refused",
        [nameof(AudioManager.congratulation)] = "congratulation",
        [nameof(AudioManager.click)] = "click",
        [nameof(AudioManager.openPopup)] = "open_popup",
        [nameof(AudioManager.notiNormal)] = "notice",
        [nameof(AudioManager.notiWarning)] = "notice_warning",
        [nameof(AudioManager.notiError)] = "notice_error",
        [nameof(AudioManager.run)] = "footsteps_run",
        [nameof(AudioManager.jump)] = "jump",
        [nameof(AudioManager.walk)] = "footsteps_walk",
        [nameof(AudioManager.walkSnow)] = "footsteps_walk",
        [nameof(AudioManager.walkSand)] = "footsteps_walk",
        [nameof(AudioManager.hungry)] = "hungry",
        [nameof(AudioManager.eat)] = "eat",
        [nameof(AudioManager.equip)] = "equip",
        [nameof(AudioManager.openMap)] = "open_popup",
        [nameof(AudioManager.openChest)] = "open_chest",
        [nameof(AudioManager.openDoor)] = "open_door",
        [nameof(AudioManager.throwObj)] = "throw",
        [nameof(AudioManager.bagInto)] = "pickup",
        [nameof(AudioManager.axeNormal)] = "chop_light",
        [nameof(AudioManager.axeChopping)] = "chop",
        [nameof(AudioManager.fishingCorrect)] = "fishing_correct",
        [nameof(AudioManager.fishingWrong)] = "fishing_wrong",
        [nameof(AudioManager.shootPistol)] = "gunshot",
        [nameof(AudioManager.emptyBullet)] = "empty_gun",
        [nameof(AudioManager.reloadMagazine)] = "reload",
        [nameof(AudioManager.shootM4)] = "rifle_burst",
        [nameof(AudioManager.shootBow)] = "crossbow_twang",
        [nameof(AudioManager.crossbowPull)] = "crossbow_pull",
        [nameof(AudioManager.crossbowAttack)] = "crossbow_twang",
        [nameof(AudioManager.shootShotgun)] = "shotgun",
        [nameof(AudioManager.reloadShotgun)] = "shotgun_reload",
        [nameof(AudioManager.onOffFlashlight)] = "flashlight",
        [nameof(AudioManager.outOfBattery)] = "refused",
        [nameof(AudioManager.upgrade)] = "upgrade",
        [nameof(AudioManager.bearTrapStart)] = "trap_set",
        [nameof(AudioManager.bearTrapEnd)] = "trap_snap",
        [nameof(AudioManager.dayToNight)] = "day_to_night",
        [nameof(AudioManager.nativeAppear)] = "raid_horn",
        [nameof(AudioManager.wolfAttack)] = "wolf_attack",
        [nameof(AudioManager.campfire)] = "campfire_feed",
        [nameof(AudioManager.crusher)] = "crusher",
        [nameof(AudioManager.buildingCom)] = "building",
        [nameof(AudioManager.fallenTree)] = "tree_fall",
    };

    /// <summary>The menu tracks; the day track doubles as the menu's.</summary>
    public static readonly string[] HomeTracks = { "music_day" };

    /// <summary>
    /// With a single entry the random pick returns this sound each time; further names added here
    /// join the draw.
    /// </summary>
    public static readonly string[] BossHits = { "monster_attack" };

    /// <summary>Adds an audio manager with its sources and clips to an object (the boot object).</summary>
    public static AudioManager Build(GameObject owner, int shotSources = ShotSourceCount, int loopSources = LoopSourceCount)
    {
        var manager = owner.AddComponent<AudioManager>();
        manager.musicSource = NewSource(owner, "Music", loop: true);
        // Children are numbered from zero, so the default count gives Shot0 to Shot3.
        manager.soundSources = Enumerable.Range(0, shotSources).Select(i => NewSource(owner, "Shot" + i, loop: false)).ToArray();
        manager.loopSources = Enumerable.Range(0, loopSources).Select(i => NewSource(owner, "Loop" + i, loop: true)).ToArray();
        // Needs a current App with its AudioModule in place, as the catalogue comes from there.
        AssignClips(manager, App.Current.Module<AudioModule>().Catalogue);
        return manager;
    }

    public static void AssignClips(AudioManager manager, AudioClipCatalogue catalogue)
    {
        var type = typeof(AudioManager);
        foreach (var (field, clipName) in ClipNames)
        {
            // GetField without flags finds only public fields, so a clip field listed in the table
            // must stay public; otherwise the lookup gives null and this line throws. Using nameof
            // for the keys lets the compiler catch a field that was renamed or removed.
            type.GetField(field)!.SetValue(manager, catalogue.Get(clipName));
        }

        // The array fields are filled separately because the table maps one field to one clip.
        // Each array keeps the length and order of its name list.
        manager.homes = HomeTracks.Select(catalogue.Get).ToArray();
        manager.enemyAttack = BossHits.Select(catalogue.Get).ToArray();
    }

    private static AudioSource NewSource(GameObject owner, string name, bool loop)
    {
        // Each source gets its own child object under the owner, so it can be told apart by name.
        var source = GameObject.CreateChild(name, owner.Transform).AddComponent<AudioSource>();
        // PlayLoop sets this flag again on loop sources, but the music source relies on the value
        // given here.
        source.Loop = loop;
        return source;
    }
}
