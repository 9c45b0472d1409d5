#!/usr/bin/env python3
"""Synthesises the game's sounds into assets/sounds/ and writes their list, sounds.json.

Only the standard library is used. Every sound is mono, 22050 Hz, 16-bit, and the same seed gives the same bytes,
so running the script again changes nothing unless a recipe changed. Loops are rendered on a ring buffer: whatever
rings past the end of a loop wraps round to its start, so the loop joins without a click.

    python3 scripts/make-sounds.py            # writes assets/sounds/
    python3 scripts/make-sounds.py --out DIR  # somewhere else
"""

import argparse
import json
import math
import os
import random
import struct
import wave

RATE = 22050
TAU = 2.0 * math.pi


class Buffer:
    """A mono float buffer. A looping buffer wraps writes past its end back to its start."""

    def __init__(self, seconds, loop=False):
        self.samples = [0.0] * max(1, int(round(seconds * RATE)))
        self.loop = loop

    def __len__(self):
        return len(self.samples)

    def add(self, start_seconds, signal):
        start = int(round(start_seconds * RATE))
        size = len(self.samples)
        for offset, value in enumerate(signal):
            index = start + offset
            if self.loop:
                index %= size
            elif index >= size:
                break
            self.samples[index] += value

    def normalised(self, peak):
        top = max(1e-9, max(abs(s) for s in self.samples))
        return [s * peak / top for s in self.samples]


def envelope(count, attack, decay_rate, release=0.0):
    """Linear attack, exponential decay, optional linear release at the end (all in seconds)."""
    attack_n = max(1, int(attack * RATE))
    release_n = int(release * RATE)
    for i in range(count):
        t = i / RATE
        level = min(1.0, i / attack_n) * math.exp(-decay_rate * t)
        if release_n and i > count - release_n:
            level *= (count - i) / release_n
        yield level


def tone(freq, seconds, attack=0.005, decay=6.0, harmonics=(1.0,), bend=0.0, release=0.02):
    """A sine (with optional harmonics) whose pitch glides by `bend` octaves over its length."""
    count = int(seconds * RATE)
    phase = 0.0
    out = []
    for i, level in enumerate(envelope(count, attack, decay, release)):
        f = freq * (2.0 ** (bend * i / max(1, count)))
        phase += TAU * f / RATE
        value = sum(amp * math.sin(phase * (n + 1)) for n, amp in enumerate(harmonics))
        out.append(value * level)
    return out


def square(freq, seconds, decay=8.0, bend=0.0, duty=0.5):
    count = int(seconds * RATE)
    phase = 0.0
    out = []
    for i, level in enumerate(envelope(count, 0.003, decay, 0.02)):
        f = freq * (2.0 ** (bend * i / max(1, count)))
        phase = (phase + f / RATE) % 1.0
        out.append((1.0 if phase < duty else -1.0) * level)
    return out


def noise(rng, seconds, decay=20.0, attack=0.001, smooth=0.0, release=0.01):
    """White noise through a one-pole low-pass (`smooth` 0 = bright, towards 1 = dull)."""
    count = int(seconds * RATE)
    last = 0.0
    out = []
    for level in envelope(count, attack, decay, release):
        last = last * smooth + rng.uniform(-1.0, 1.0) * (1.0 - smooth)
        out.append(last * level)
    return out


def pluck(rng, freq, seconds, damping=0.996, bright=0.5):
    """A plucked string (Karplus-Strong)."""
    period = max(2, int(RATE / freq))
    ring = [rng.uniform(-1.0, 1.0) for _ in range(period)]
    out = []
    index = 0
    count = int(seconds * RATE)
    for i in range(count):
        current = ring[index]
        following = ring[(index + 1) % period]
        ring[index] = damping * (bright * current + (1.0 - bright) * following)
        out.append(current * min(1.0, (count - i) / (0.02 * RATE)))
        index = (index + 1) % period
    return out


def mix(*signals):
    length = max(len(s) for s, _ in signals)
    out = [0.0] * length
    for signal, gain in signals:
        for i, value in enumerate(signal):
            out[i] += value * gain
    return out


# --- effects ----------------------------------------------------------------------------------------------------

def chop(rng):
    b = Buffer(0.35)
    b.add(0, noise(rng, 0.12, decay=35, smooth=0.55))
    b.add(0, [v * 0.9 for v in tone(170, 0.3, decay=14, harmonics=(1.0, 0.4, 0.2), bend=-0.4)])
    return b


def chop_light(rng):
    b = Buffer(0.25)
    b.add(0, noise(rng, 0.2, decay=25, smooth=0.2))
    b.add(0, [v * 0.3 for v in tone(320, 0.15, decay=20, bend=-0.3)])
    return b


def hit(rng):
    b = Buffer(0.25)
    b.add(0, noise(rng, 0.08, decay=40, smooth=0.7))
    b.add(0, tone(90, 0.22, decay=16, harmonics=(1.0, 0.5), bend=-0.5))
    return b


def pickup(rng):
    b = Buffer(0.3)
    for i, f in enumerate((660, 880, 1320)):
        b.add(i * 0.06, [v * 0.6 for v in tone(f, 0.16, decay=18, harmonics=(1.0, 0.2))])
    return b


def equip(rng):
    b = Buffer(0.35)
    b.add(0, tone(1400, 0.3, decay=14, harmonics=(1.0, 0.0, 0.3, 0.0, 0.15)))
    b.add(0.04, [v * 0.6 for v in tone(2100, 0.25, decay=18, harmonics=(1.0, 0.0, 0.2))])
    b.add(0, [v * 0.3 for v in noise(rng, 0.03, decay=80)])
    return b


def upgrade(rng):
    b = Buffer(0.7)
    for i, f in enumerate((523, 659, 784, 1047)):
        b.add(i * 0.09, [v * 0.55 for v in tone(f, 0.35, decay=7, harmonics=(1.0, 0.3, 0.1))])
    return b


def fire_crackle(rng):
    b = Buffer(4.0, loop=True)
    fade = int(0.3 * RATE)
    rumble = []
    last = 0.0
    for _ in range(len(b) + fade):
        last = last * 0.985 + rng.uniform(-1.0, 1.0) * 0.015
        rumble.append(last * 6.0)
    # Fold the extra tail over the head so the wandering rumble meets itself at the seam.
    for i in range(fade):
        mixing = i / fade
        rumble[i] = rumble[i] * mixing + rumble[len(b) + i] * (1.0 - mixing)
    b.add(0, [v * 0.35 for v in rumble[:len(b)]])
    t = 0.0
    while t < 4.0:
        b.add(t, [v * rng.uniform(0.2, 0.9) for v in noise(rng, rng.uniform(0.004, 0.02), decay=rng.uniform(150, 400))])
        t += rng.expovariate(14.0)
    return b


def step(rng, b, at, heavy):
    b.add(at, [v * (0.8 if heavy else 0.6) for v in noise(rng, 0.09, decay=45, smooth=0.75)])
    b.add(at, [v * 0.5 for v in tone(75 if heavy else 90, 0.09, decay=40)])
    b.add(at + 0.02, [v * 0.15 for v in noise(rng, 0.05, decay=60, smooth=0.2)])


def footsteps_walk(rng):
    b = Buffer(1.0, loop=True)
    step(rng, b, 0.0, False)
    step(rng, b, 0.5, False)
    return b


def footsteps_run(rng):
    b = Buffer(0.66, loop=True)
    step(rng, b, 0.0, True)
    step(rng, b, 0.33, True)
    return b


def jump(rng):
    b = Buffer(0.25)
    b.add(0, [v * 0.5 for v in noise(rng, 0.2, decay=14, smooth=0.6)])
    b.add(0, [v * 0.4 for v in tone(200, 0.2, decay=10, bend=0.7)])
    return b


def gunshot(rng):
    b = Buffer(0.6)
    b.add(0, noise(rng, 0.5, decay=11, smooth=0.15))
    b.add(0, [v * 0.8 for v in tone(60, 0.4, decay=9, harmonics=(1.0, 0.5), bend=-0.6)])
    return b


def shotgun(rng):
    b = Buffer(0.8)
    b.add(0, noise(rng, 0.7, decay=7, smooth=0.35))
    b.add(0, tone(45, 0.6, decay=6, harmonics=(1.0, 0.6), bend=-0.7))
    return b


def rifle_burst(rng):
    # One crack per half second: the automatic rifle's cadence, looped while the burst lasts.
    b = Buffer(0.5, loop=True)
    b.add(0, noise(rng, 0.18, decay=22, smooth=0.15))
    b.add(0, [v * 0.7 for v in tone(70, 0.16, decay=20, bend=-0.5)])
    return b


def reload(rng):
    b = Buffer(0.45)
    b.add(0, [v * 0.8 for v in noise(rng, 0.03, decay=90, smooth=0.1)])
    b.add(0, [v * 0.4 for v in tone(900, 0.05, decay=60)])
    b.add(0.25, noise(rng, 0.04, decay=80, smooth=0.1))
    b.add(0.25, [v * 0.5 for v in tone(600, 0.06, decay=50)])
    return b


def shotgun_reload(rng):
    # Two shells pushed in, then the pump racked back and forward.
    b = Buffer(0.75)
    for at in (0.0, 0.16):
        b.add(at, [v * 0.6 for v in noise(rng, 0.03, decay=90, smooth=0.2)])
        b.add(at, [v * 0.3 for v in tone(700, 0.04, decay=70)])
    b.add(0.42, noise(rng, 0.09, decay=30, smooth=0.4))
    b.add(0.42, [v * 0.5 for v in tone(220, 0.08, decay=35, bend=0.3)])
    b.add(0.6, noise(rng, 0.07, decay=40, smooth=0.4))
    b.add(0.6, [v * 0.6 for v in tone(180, 0.07, decay=40, bend=-0.3)])
    return b


def empty_gun(rng):
    b = Buffer(0.12)
    b.add(0, noise(rng, 0.02, decay=150, smooth=0.05))
    b.add(0, [v * 0.4 for v in tone(1800, 0.03, decay=120)])
    return b


def crossbow_twang(rng):
    b = Buffer(0.5)
    b.add(0, pluck(rng, 110, 0.48, damping=0.993, bright=0.6))
    b.add(0, [v * 0.3 for v in noise(rng, 0.03, decay=100)])
    return b


def crossbow_pull(rng):
    b = Buffer(0.4)
    b.add(0, [v * 0.5 for v in noise(rng, 0.3, decay=3, smooth=0.9)])
    b.add(0.3, [v * 0.8 for v in noise(rng, 0.02, decay=120, smooth=0.1)])
    return b


def notice(rng):
    b = Buffer(0.28)
    b.add(0, [v * 0.7 for v in tone(880, 0.12, decay=14, harmonics=(1.0, 0.25))])
    b.add(0.1, [v * 0.7 for v in tone(1320, 0.16, decay=12, harmonics=(1.0, 0.25))])
    return b


def notice_warning(rng):
    b = Buffer(0.4)
    for i in range(2):
        b.add(i * 0.18, [v * 0.7 for v in tone(660, 0.15, decay=10, harmonics=(1.0, 0.35, 0.1))])
    return b


def notice_error(rng):
    b = Buffer(0.45)
    b.add(0, [v * 0.5 for v in square(220, 0.2, decay=6, duty=0.3)])
    b.add(0.2, [v * 0.5 for v in square(165, 0.24, decay=6, duty=0.3)])
    return b


def click(rng):
    b = Buffer(0.06)
    b.add(0, tone(1600, 0.04, attack=0.001, decay=120, harmonics=(1.0, 0.3)))
    b.add(0, [v * 0.3 for v in noise(rng, 0.01, decay=300)])
    return b


def open_popup(rng):
    b = Buffer(0.2)
    b.add(0, [v * 0.6 for v in tone(500, 0.18, decay=14, bend=0.8)])
    return b


def eat(rng):
    b = Buffer(0.55)
    for i in range(3):
        b.add(i * 0.16, [v * rng.uniform(0.6, 0.9) for v in noise(rng, 0.1, decay=30, smooth=0.45)])
    return b


def hurt(rng):
    b = Buffer(0.4)
    b.add(0, [v * 0.55 for v in square(260, 0.35, decay=7, bend=-0.8, duty=0.4)])
    b.add(0, [v * 0.3 for v in noise(rng, 0.1, decay=30, smooth=0.5)])
    return b


def hungry(rng):
    b = Buffer(0.8)
    b.add(0, [v * 0.7 for v in tone(70, 0.75, attack=0.08, decay=2.5, harmonics=(1.0, 0.6, 0.3), bend=-0.3)])
    return b


def throw(rng):
    b = Buffer(0.35)
    whoosh = noise(rng, 0.33, decay=0.0, attack=0.12, smooth=0.85, release=0.15)
    b.add(0, whoosh)
    return b


def tree_fall(rng):
    b = Buffer(1.4)
    for i in range(5):
        b.add(i * 0.05, [v * 0.6 for v in noise(rng, 0.04, decay=80, smooth=0.3)])
    b.add(0.9, noise(rng, 0.5, decay=7, smooth=0.85))
    b.add(0.9, tone(55, 0.5, decay=6, harmonics=(1.0, 0.5)))
    return b


def open_chest(rng):
    b = Buffer(0.7)
    b.add(0, [v * 0.4 for v in square(140, 0.4, decay=2, bend=0.5, duty=0.15)])
    b.add(0.4, [v * 0.6 for v in tone(1250, 0.28, decay=10, harmonics=(1.0, 0.0, 0.3))])
    return b


def open_door(rng):
    b = Buffer(0.8)
    b.add(0, [v * 0.45 for v in square(95, 0.7, decay=1.5, bend=0.6, duty=0.12)])
    b.add(0.6, [v * 0.5 for v in noise(rng, 0.15, decay=30, smooth=0.7)])
    return b


def building(rng):
    b = Buffer(0.9)
    for i in range(3):
        b.add(i * 0.28, noise(rng, 0.06, decay=50, smooth=0.5))
        b.add(i * 0.28, [v * 0.6 for v in tone(220, 0.15, decay=25, harmonics=(1.0, 0.0, 0.4))])
    return b


def campfire_feed(rng):
    b = Buffer(0.6)
    b.add(0, noise(rng, 0.55, decay=5, attack=0.05, smooth=0.6))
    for _ in range(6):
        b.add(rng.uniform(0.05, 0.45), [v * 0.5 for v in noise(rng, 0.01, decay=300)])
    return b


def crusher(rng):
    b = Buffer(0.8)
    for i in range(4):
        b.add(i * 0.18, [v * 0.7 for v in noise(rng, 0.12, decay=25, smooth=0.8)])
        b.add(i * 0.18, [v * 0.4 for v in tone(110, 0.12, decay=25)])
    return b


def fishing_correct(rng):
    b = Buffer(0.35)
    b.add(0, [v * 0.6 for v in tone(784, 0.12, decay=14)])
    b.add(0.1, [v * 0.6 for v in tone(1175, 0.22, decay=10)])
    return b


def fishing_wrong(rng):
    b = Buffer(0.35)
    b.add(0, [v * 0.5 for v in square(180, 0.3, decay=8, bend=-0.4, duty=0.3)])
    return b


def flashlight(rng):
    b = Buffer(0.1)
    b.add(0, noise(rng, 0.015, decay=250, smooth=0.1))
    b.add(0.04, [v * 0.6 for v in noise(rng, 0.015, decay=250, smooth=0.1)])
    return b


def trap_set(rng):
    b = Buffer(0.4)
    b.add(0, [v * 0.6 for v in tone(700, 0.3, decay=10, harmonics=(1.0, 0.0, 0.4), bend=0.3)])
    b.add(0.25, [v * 0.5 for v in noise(rng, 0.03, decay=90)])
    return b


def trap_snap(rng):
    b = Buffer(0.35)
    b.add(0, noise(rng, 0.05, decay=70, smooth=0.1))
    b.add(0, [v * 0.8 for v in tone(950, 0.25, decay=14, harmonics=(1.0, 0.0, 0.5, 0.0, 0.3))])
    return b


def day_to_night(rng):
    b = Buffer(2.5)
    b.add(0, tone(98, 2.4, attack=0.02, decay=1.4, harmonics=(1.0, 0.6, 0.0, 0.35, 0.0, 0.2)))
    b.add(0, [v * 0.4 for v in tone(147, 2.0, attack=0.02, decay=1.8, harmonics=(1.0, 0.3))])
    return b


def raid_horn(rng):
    b = Buffer(1.6)
    b.add(0, tone(147, 1.5, attack=0.25, decay=0.6, harmonics=(1.0, 0.7, 0.5, 0.3, 0.2), release=0.3))
    return b


def wolf_attack(rng):
    b = Buffer(0.5)
    growl = [v * (0.6 + 0.4 * math.sin(TAU * 28 * i / RATE)) for i, v in enumerate(noise(rng, 0.45, decay=5, smooth=0.88))]
    b.add(0, growl)
    b.add(0.05, [v * 0.4 for v in square(120, 0.3, decay=8, bend=-0.3, duty=0.35)])
    return b


def monster_attack(rng):
    b = Buffer(0.7)
    roar = [v * (0.7 + 0.3 * math.sin(TAU * 17 * i / RATE)) for i, v in enumerate(noise(rng, 0.65, decay=3.5, attack=0.03, smooth=0.9))]
    b.add(0, roar)
    b.add(0, [v * 0.5 for v in square(70, 0.6, decay=4, bend=-0.4, duty=0.3)])
    return b


def congratulation(rng):
    b = Buffer(0.9)
    for i, f in enumerate((523, 659, 784)):
        b.add(i * 0.08, [v * 0.5 for v in tone(f, 0.3, decay=9, harmonics=(1.0, 0.3))])
    for f in (523, 659, 784, 1047):
        b.add(0.3, [v * 0.3 for v in tone(f, 0.55, decay=5, harmonics=(1.0, 0.2))])
    return b


def refused(rng):
    b = Buffer(0.25)
    b.add(0, [v * 0.6 for v in square(150, 0.22, decay=10, duty=0.5)])
    return b


# --- music ------------------------------------------------------------------------------------------------------

def note_freq(midi):
    return 440.0 * 2.0 ** ((midi - 69) / 12.0)


def music(rng, seconds, bpm, chords, melody_scale, pad_gain, pluck_gain, bright, bass_octave):
    """A loop of pad chords (one per bar) with a bass note and a sparse plucked melody over them."""
    b = Buffer(seconds, loop=True)
    beat = 60.0 / bpm
    bar = beat * 4
    bars = int(round(seconds / bar))
    for index in range(bars):
        chord = chords[index % len(chords)]
        start = index * bar
        for midi in chord:
            b.add(start, [v * pad_gain for v in tone(note_freq(midi), bar * 1.15, attack=0.35, decay=0.6,
                                                      harmonics=(1.0, 0.25, 0.1), release=0.4)])
        b.add(start, [v * pad_gain * 1.2 for v in tone(note_freq(chord[0] - 12 * bass_octave), bar, attack=0.02,
                                                        decay=1.2, harmonics=(1.0, 0.4))])
        for beat_index in range(8):
            if rng.random() < 0.55:
                midi = rng.choice(melody_scale)
                b.add(start + beat_index * beat / 2, [v * pluck_gain for v in pluck(rng, note_freq(midi), beat * 1.5,
                                                                                   damping=0.995, bright=bright)])
    return b


def music_day(rng):
    chords = [(60, 64, 67), (57, 60, 64), (53, 57, 60), (55, 59, 62)]
    scale = [72, 74, 76, 79, 81, 84]
    return music(rng, 12.0, 80, chords, scale, 0.22, 0.5, 0.55, 1)


def music_night(rng):
    chords = [(57, 60, 64), (53, 57, 60), (55, 58, 62), (52, 55, 59)]
    scale = [69, 72, 74, 76, 79]
    return music(rng, 12.0, 60, chords, scale, 0.25, 0.35, 0.45, 2)


# name -> (recipe, peak, loops)
SOUNDS = {
    "chop": (chop, 0.85, False),
    "chop_light": (chop_light, 0.7, False),
    "hit": (hit, 0.85, False),
    "pickup": (pickup, 0.7, False),
    "equip": (equip, 0.7, False),
    "upgrade": (upgrade, 0.7, False),
    "fire_crackle": (fire_crackle, 0.5, True),
    "footsteps_walk": (footsteps_walk, 0.6, True),
    "footsteps_run": (footsteps_run, 0.65, True),
    "jump": (jump, 0.6, False),
    "gunshot": (gunshot, 0.9, False),
    "shotgun": (shotgun, 0.9, False),
    "rifle_burst": (rifle_burst, 0.85, True),
    "reload": (reload, 0.7, False),
    "shotgun_reload": (shotgun_reload, 0.75, False),
    "empty_gun": (empty_gun, 0.6, False),
    "crossbow_twang": (crossbow_twang, 0.8, False),
    "crossbow_pull": (crossbow_pull, 0.6, False),
    "notice": (notice, 0.6, False),
    "notice_warning": (notice_warning, 0.6, False),
    "notice_error": (notice_error, 0.55, False),
    "click": (click, 0.6, False),
    "open_popup": (open_popup, 0.55, False),
    "eat": (eat, 0.7, False),
    "hurt": (hurt, 0.75, False),
    "hungry": (hungry, 0.7, False),
    "throw": (throw, 0.6, False),
    "tree_fall": (tree_fall, 0.85, False),
    "open_chest": (open_chest, 0.7, False),
    "open_door": (open_door, 0.7, False),
    "building": (building, 0.75, False),
    "campfire_feed": (campfire_feed, 0.7, False),
    "crusher": (crusher, 0.75, False),
    "fishing_correct": (fishing_correct, 0.6, False),
    "fishing_wrong": (fishing_wrong, 0.55, False),
    "flashlight": (flashlight, 0.6, False),
    "trap_set": (trap_set, 0.7, False),
    "trap_snap": (trap_snap, 0.85, False),
    "day_to_night": (day_to_night, 0.7, False),
    "raid_horn": (raid_horn, 0.75, False),
    "wolf_attack": (wolf_attack, 0.8, False),
    "monster_attack": (monster_attack, 0.85, False),
    "congratulation": (congratulation, 0.7, False),
    "refused": (refused, 0.5, False),
    "music_day": (music_day, 0.55, True),
    "music_night": (music_night, 0.55, True),
}


def seed_of(name):
    """A seed from the name alone, so adding a sound leaves the others as they were."""
    seed = 17
    for byte in name.encode("utf-8"):
        seed = (seed * 31 + byte) % 2147483647
    return seed


def write_wav(path, samples):
    frames = bytearray()
    for value in samples:
        frames += struct.pack("<h", int(max(-1.0, min(1.0, value)) * 32767))
    with wave.open(path, "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(bytes(frames))


def main():
    root = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--out", default=os.path.join(root, "assets", "sounds"))
    args = parser.parse_args()
    os.makedirs(args.out, exist_ok=True)
    listing = []
    for name, (recipe, peak, loops) in sorted(SOUNDS.items()):
        buffer = recipe(random.Random(seed_of(name)))
        samples = buffer.normalised(peak)
        file_name = name + ".wav"
        write_wav(os.path.join(args.out, file_name), samples)
        listing.append({"name": name, "file": file_name, "length": round(len(samples) / RATE, 4), "loop": loops})
    with open(os.path.join(args.out, "sounds.json"), "w", encoding="utf-8") as out:
        json.dump(listing, out, indent=2)
        out.write("\n")
    print(f"{len(listing)} sounds written to {args.out}")


if __name__ == "__main__":
    main()
