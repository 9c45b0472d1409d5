/*
 * Routes sound requests to three kinds of source. Initialise publishes the instance and fills the
 * two queues from the source arrays, so the arrays must be set before it runs. One-shots take the
 * next queued source and put it straight back, while a loop holds its source in a dictionary keyed
 * by clip until it is stopped. The named Play methods only choose a clip and volume and pass them
 * on to PlayShot or the loop pair. The settings are read at each request; sources already playing
 * change only through UpdateMute, ChangeMusic or ChangeSound.
 */
using Campfire.Engine;
using Campfire.Engine.Audio;

namespace Campfire.Game.Foundations;

/// <summary>
/// Plays the game's music and effects: one music source, one-shot sources used in rotation, loop sources handed
/// out per looping clip, and outside sources (the campfire's fire) that follow the sound switch. It obeys the music
/// and sound settings of the player's progress.
/// </summary>
public class AudioManager : Behaviour
{
    private static AudioManager? instance;

    public AudioSource? musicSource;
    public AudioSource[] soundSources = Array.Empty<AudioSource>();
    public AudioSource[] loopSources = Array.Empty<AudioSource>();

    private readonly Queue<AudioSource> _queueSources = new();
    /// <summary>
    /// Idle loop sources. PlayLoop moves a source from here into _dicLoop, and StopLoop moves it
    /// back.
    /// </summary>
    private readonly Queue<AudioSource> _queueLoops = new();
    private readonly Dictionary<AudioClip, AudioSource> _dicLoop = new();
    /// <summary>
    /// Sources registered from outside; they are switched with the sound setting but never queued
    /// for shots or loops.
    /// </summary>
    private readonly List<AudioSource> _otherSource = new();

    public AudioClip?[] homes = Array.Empty<AudioClip?>();
    public AudioClip? gpDay;
    public AudioClip? gpNight;

    public AudioClip? ignore;
    public AudioClip? congratulation;
    public AudioClip? click;
    public AudioClip? openPopup;
    public AudioClip? notiNormal;
    public AudioClip? notiWarning;
    public AudioClip? notiError;
    public AudioClip? run;
    public AudioClip? jump;
    public AudioClip? walk;
    public AudioClip? walkSnow;
    public AudioClip? walkSand;
    public AudioClip? hungry;
    public AudioClip? eat;
    public AudioClip? equip;
    public AudioClip? openMap;
    public AudioClip? openChest;
    public AudioClip? openDoor;
    public AudioClip? throwObj;
    public AudioClip? bagInto;
    public AudioClip? axeNormal;
    public AudioClip? axeChopping;
    public AudioClip? fishingCorrect;
    public AudioClip? fishingWrong;
    public AudioClip? shootPistol;
    public AudioClip? emptyBullet;
    public AudioClip? reloadMagazine;
    public AudioClip? shootM4;
    public AudioClip? shootBow;
    public AudioClip? crossbowPull;
    public AudioClip? crossbowAttack;
    public AudioClip? shootShotgun;
    public AudioClip? reloadShotgun;
    public AudioClip? onOffFlashlight;
    public AudioClip? outOfBattery;
    public AudioClip? upgrade;
    public AudioClip? bearTrapStart;
    public AudioClip? bearTrapEnd;
    public AudioClip? dayToNight;
    public AudioClip? nativeAppear;

    /// <summary>The boss's hit sounds, one picked at random.</summary>
    public AudioClip?[] enemyAttack = Array.Empty<AudioClip?>();

    public AudioClip? wolfAttack;
    public AudioClip? campfire;
    public AudioClip? crusher;
    public AudioClip? buildingCom;
    public AudioClip? fallenTree;

    /// <summary>
    /// Registers a reset that drops the static reference, so a later run does not start with the
    /// previous manager.
    /// </summary>
    static AudioManager() => StaticResets.Register(() => instance = null);

    /// <summary>
    /// Gives null once the stored manager is no longer alive, even if the field still refers to it.
    /// </summary>
    public static AudioManager? Instance => EngineObject.IsAlive(instance) ? instance : null;

    /// <summary>Picks the menu track and the boss's hit sound.</summary>
    public Random Random { get; set; } = new();

    /// <summary>The loops playing now, each on its own source.</summary>
    public IReadOnlyDictionary<AudioClip, AudioSource> PlayingLoops => _dicLoop;

    /// <summary>
    /// Falls back to the stored preference while no DataManager exists, so the setting can be read
    /// before one is up.
    /// </summary>
    private static bool MusicOn => DataManager.Instance is not null ? DataManager.SettingMusic : PrefData.SettingMusic;

    private static bool SoundOn => DataManager.Instance is not null ? DataManager.SettingSfx : PrefData.SettingSfx;

    public void Initialise()
    {
        instance = this;
        // Emptying both queues first keeps a repeated call from queueing the same source twice.
        _queueSources.Clear();
        _queueLoops.Clear();
        foreach (var source in soundSources) _queueSources.Enqueue(source);
        foreach (var source in loopSources) _queueLoops.Enqueue(source);
        // Applies the current settings at once, which also starts the music source if music is on.
        UpdateMute();
    }

    public void UpdateMute()
    {
        ChangeMusic(!MusicOn);
        ChangeSound(!SoundOn);
    }

    public void ChangeMusic(bool isMute)
    {
        if (musicSource is null) return;
        if (isMute) musicSource.Stop();
        else if (!musicSource.IsPlaying) musicSource.Play();
    }

    /// <summary>Stops every one-shot; silences or resumes the outside sources and the loops still assigned.</summary>
    public void ChangeSound(bool isMute)
    {
        // One-shots are stopped whichever way the switch goes; unlike loops, they are not resumed.
        foreach (var source in soundSources) source.Stop();
        foreach (var source in _otherSource) Switch(source, isMute);
        // Muted loops keep their dictionary entry and their source, which is how unmuting knows
        // what to resume.
        foreach (var source in _dicLoop.Values) Switch(source, isMute);
    }

    public void AddSource(AudioSource source)
    {
        // Registering a source twice keeps one entry, so a single RemoveSource is enough to drop
        // it.
        if (!_otherSource.Contains(source)) _otherSource.Add(source);
    }

    public void RemoveSource(AudioSource source) => _otherSource.Remove(source);

    public virtual void PlayShot(AudioClip? clip, float volumeScale)
    {
        // An unassigned clip is silently ignored, so the named methods below can pass their fields
        // without checking them.
        if (!SoundOn || clip is null) return;
        if (_queueSources.Count == 0)
        {
            DebugLogger.LogError(this, "Empty queue audio source shot!!!");
            return;
        }

        // Taking from the front and returning to the back spreads shots over the sources: with
        // four, the fifth shot lands on the first source again. The queue keeps its size, so it is
        // empty only when no sources were queued.
        var source = _queueSources.Dequeue();
        source.PlayOneShot(clip, volumeScale);
        _queueSources.Enqueue(source);
    }

    public void PlayLoop(AudioClip? clip, float volume)
    {
        // A clip that already has a source is left alone, so callers may repeat the request while
        // the sound should last; the volume of the running loop does not change.
        if (!SoundOn || clip is null || _dicLoop.ContainsKey(clip)) return;
        // Each different clip takes a source of its own: with three loop sources, a fourth
        // simultaneous clip is logged and not played.
        if (_queueLoops.Count == 0)
        {
            DebugLogger.LogError(this, "Empty queue audio source loop!!!");
            return;
        }

        var source = _queueLoops.Dequeue();
        source.Volume = volume;
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        _dicLoop[clip] = source;
    }

    public void StopLoop(AudioClip? clip)
    {
        // The sound setting is not checked here, so a loop can be released while muted and will
        // not come back on unmuting. Stopping a clip that is not looping does nothing.
        if (clip is null || !_dicLoop.TryGetValue(clip, out var source)) return;
        source.Stop();
        _queueLoops.Enqueue(source);
        _dicLoop.Remove(clip);
    }

    public void StopAllLoop()
    {
        _dicLoop.Clear();
        // The queue is rebuilt from the full array; clearing it first keeps idle sources from
        // being queued a second time.
        _queueLoops.Clear();
        foreach (var source in loopSources)
        {
            source.Stop();
            _queueLoops.Enqueue(source);
        }
    }

    /// <summary>The day or night track in play, a menu track at home; with no track the music stops.</summary>
    public void PlayBackground(MusicType musicType, EnvironmentType environmentType)
    {
        // The environment matters only in gameplay, where anything other than Night gets the day
        // track.
        var track = musicType switch
        {
            MusicType.Gameplay => environmentType == EnvironmentType.Night ? gpNight : gpDay,
            MusicType.Home => Pick(homes),
            _ => null,
        };
        if (musicSource is null) return;
        if (track is null)
        {
            musicSource.Stop();
            return;
        }

        // The track is set even with music off, so that switching music on later starts the right
        // one.
        musicSource.Clip = track;
        if (MusicOn) musicSource.Play();
    }

    public void PlayIgnore() => PlayShot(ignore, 1f);

    public void PlayCongratulation() => PlayShot(congratulation, 1f);

    public void PlayClick() => PlayShot(click, 1f);

    public void PlayOpenPopup() => PlayShot(openPopup, 1f);

    public void PlayNoti(NotifyType notifyType)
    {
        var clip = notifyType switch
        {
            NotifyType.Normal => notiNormal,
            NotifyType.Warning => notiWarning,
            NotifyType.Error => notiError,
            _ => null,
        };
        if (clip is not null) PlayShot(clip, 1f);
    }

    /// <summary>
    /// Called with true it starts the loop, with false it frees the source; walking and running are
    /// separate clips and can each hold one.
    /// </summary>
    public void PlayWalk(bool playing) => PlayOrStop(walk, playing, 0.7f);

    public void PlayRun(bool playing) => PlayOrStop(run, playing, 0.7f);

    public void PlayJump() => PlayShot(jump, 1f);

    public void PlayHungry() => PlayShot(hungry, 1f);

    public void PlayEat() => PlayShot(eat, 1f);

    public void PlayEquip() => PlayShot(equip, 1f);

    public void PlayOpenMap() => PlayShot(openMap, 1f);

    public void PlayOpenChest() => PlayShot(openChest, 1f);

    public void PlayOpenDoor() => PlayShot(openDoor, 1f);

    public void PlayThrow() => PlayShot(throwObj, 1f);

    public void PlayBagInto() => PlayShot(bagInto, 1f);

    public void PlayAxeNormal() => PlayShot(axeNormal, 1f);

    public void PlayAxeChopping() => PlayShot(axeChopping, 1f);

    public void PlayFishCorrect() => PlayShot(fishingCorrect, 1f);

    public void PlayFishWrong() => PlayShot(fishingWrong, 1f);

    public void PlayCrossbowPull() => PlayShot(crossbowPull, 1f);

    public void PlayCrossbowAttack() => PlayShot(crossbowAttack, 1f);

    public void PlayEmptyBullet() => PlayShot(emptyBullet, 1f);

    public void PlayReloadMagazine() => PlayShot(reloadMagazine, 1f);

    public void PlayShootBullet() => PlayShot(shootPistol, 1f);

    /// <summary>
    /// Loops for as long as it is held on, unlike the other guns, which play one shot per call.
    /// </summary>
    public void PlayShootM4(bool playing) => PlayOrStop(shootM4, playing, 1f);

    public void PlayReloadShotgun() => PlayShot(reloadShotgun, 1f);

    public void PlayShootShotgun() => PlayShot(shootShotgun, 1f);

    public void PlayChangeFlashlight() => PlayShot(onOffFlashlight, 1f);

    public void PlayOutOfBattery() => PlayShot(outOfBattery, 1f);

    public void PlayUpgrade() => PlayShot(upgrade, 1f);

    public void PlayTrap(bool start) => PlayShot(start ? bearTrapStart : bearTrapEnd, 1f);

    public void PlayDayToNight() => PlayShot(dayToNight, 1f);

    public void PlayNativeAppear() => PlayShot(nativeAppear, 1f);

    /// <summary>
    /// An empty list picks null, which PlayShot ignores.
    /// </summary>
    public void PlayEnemyAttack() => PlayShot(Pick(enemyAttack), 1f);

    public void PlayWolfAttack() => PlayShot(wolfAttack, 1f);

    public void PlayCampfire() => PlayShot(campfire, 1f);

    public void PlayCrusher() => PlayShot(crusher, 1f);

    public void PlayBuildToCom() => PlayShot(buildingCom, 1f);

    public void PlayFallenTree() => PlayShot(fallenTree, 1f);

    private static void Switch(AudioSource source, bool isMute)
    {
        // Outside sources can be destroyed while still registered, so they are skipped here.
        if (source.IsDestroyed) return;
        if (isMute) source.Stop();
        else if (!source.IsPlaying) source.Play();
    }

    private void PlayOrStop(AudioClip? clip, bool playing, float volume)
    {
        if (playing) PlayLoop(clip, volume);
        else StopLoop(clip);
    }

    /// <summary>
    /// The upper bound of Next is exclusive, so every index is valid; the empty case returns first
    /// because there is no element to pick.
    /// </summary>
    private AudioClip? Pick(AudioClip?[] clips) => clips.Length == 0 ? null : clips[Random.Next(clips.Length)];
}
