#!/usr/bin/env python3
"""Hears the settings panel's volumes in the real window: records the game's own output through a private
sound server and compares the loudness of each group at each setting.

usage: check.py [--keep DIR] [--only NAME...]

Every case runs the built game (dotnet build src/Desktop first) under a virtual display, with the volumes
written into a fresh data folder's store.json, and records the sound server's null sink. A level is the RMS
in dBFS over a stretch that starts where the sound does, so runs that open at different speeds are compared
on the same part of the same clips. Prints one line per check and exits 1 if any fails. Needs pulseaudio,
parecord and pactl, Xvfb, xdotool, xwd and python3.
"""
import json
import sys

sys.dont_write_bytecode = True  # nothing of the check's own is left in the worktree

import measure  # noqa: E402
from session import PREFIX, ROOT, Session, store_json  # noqa: E402

DOOR_MAP = f"{ROOT}/tools/audio-check/door.map"
SILENT_DB = -90.0   # below this a recording is silence (a muted group gives digital silence, -120)
HALF_DB = -6.02     # what 50 % is, as the player's volumes are linear gains
TOLERANCE_DB = 1.0  # same clips from the same start: only the device's timing differs


def level(wav, start, length):
    samples, channels, rate = measure.read_wav(wav)
    return measure.span(samples, channels, rate, start, start + length)


def onset(wav, from_s=0.0, threshold_db=-50.0):
    """Seconds into the recording where the first sample over the threshold is, after FROM_S; None if none."""
    samples, channels, rate = measure.read_wav(wav)
    limit = 32768 * 10 ** (threshold_db / 20)
    for i in range(int(from_s * rate) * channels, len(samples)):
        if abs(samples[i]) > limit:
            return i / channels / rate
    return None


class Checks:
    def __init__(self):
        self.failed = 0
        self.lines = []

    def report(self, ok, text):
        self.failed += 0 if ok else 1
        line = f"{'ok  ' if ok else 'FAIL'}  {text}"
        self.lines.append(line)
        print(line, flush=True)

    def silent(self, name, wav, start=0.0, end=None):
        r = level(wav, start, (end if end is not None else 1e9) - start)
        self.report(r["peak_db"] < SILENT_DB, f"{name}: peak {r['peak_db']:.1f} dBFS (silence below {SILENT_DB:.0f})")

    def ratio(self, name, loud, quiet, expected_db):
        diff = quiet["rms_db"] - loud["rms_db"]
        ok = abs(diff - expected_db) <= TOLERANCE_DB and loud["rms_db"] > SILENT_DB
        self.report(ok, f"{name}: {loud['rms_db']:.2f} -> {quiet['rms_db']:.2f} dBFS = {diff:+.2f} dB "
                        f"(expected {expected_db:+.2f} +-{TOLERANCE_DB})")

    def clickless(self, name, wav):
        r = level(wav, 0.0, 1e9)
        self.report(r["clicks"] == 0, f"{name}: {r['clicks']} clicks (sound cut to or from silence, the exit included)")


def menu(session, name, master, music, voices, effects, frames=420):
    wav, _, _ = session.run(name, store_json(master, music, voices, effects), ["--scene", "Menu", "--frames", str(frames)])
    return wav


def menu_cases(s, c):
    # The menu starts its music and the teacher's greeting together: each is heard alone with the other at 0.
    m100 = menu(s, "menu-music-100", 1, 1, 0, 0)
    m50 = menu(s, "menu-music-50", 1, 0.5, 0, 0)
    t100, t50 = onset(m100), onset(m50)
    if t100 is None or t50 is None:
        c.report(False, "menu music: nothing heard at 100 % or 50 %")
    else:
        c.ratio("menu music 100 % -> 50 %", level(m100, t100 + 0.5, 4.0), level(m50, t50 + 0.5, 4.0), HALF_DB)
    c.clickless("menu music 100 %", m100)
    c.silent("menu music 0 % (greeting 0 %)", menu(s, "menu-music-0", 1, 0, 0, 1))
    c.silent("menu master 0 % (every group 100 %)", menu(s, "menu-master-0", 0, 1, 1, 1))
    v100 = menu(s, "menu-voices-100", 1, 0, 1, 0)
    v50 = menu(s, "menu-voices-50", 1, 0, 0.5, 0)
    t100, t50 = onset(v100), onset(v50)
    if t100 is None or t50 is None:
        c.report(False, "menu greeting: nothing heard at 100 % or 50 %")
    else:
        c.ratio("menu greeting (voices) 100 % -> 50 %", level(v100, t100, 2.5), level(v50, t50, 2.5), HALF_DB)
    c.clickless("menu greeting 100 %", v100)


def door_run(s, name, master, music, voices, effects):
    """The door map: the teacher's welcome at the start, a door opened by walking, a notebook's spoken quiz."""
    def play(d):
        d.wait(2.5)
        d.mark("walk")
        d.hold("w", 1.0)
        d.wait(1.2)
        d.mark("take")
        d.tap("e")
        d.wait(7.0)
    return s.run(name, store_json(master, music, voices, effects), ["--scene", "Game", "--map", DOOR_MAP], play)


def school_cases(s, c):
    e100, m100, _ = door_run(s, "door-effects-100", 1, 0, 0, 1)
    e50, m50, _ = door_run(s, "door-effects-50", 1, 0, 0, 0.5)
    t100, t50 = onset(e100, m100["walk"]), onset(e50, m50["walk"])
    if t100 is None or t50 is None:
        c.report(False, "door: the door was not heard opening at 100 % or 50 %")
    else:
        c.ratio("door opening and shutting (effects) 100 % -> 50 %", level(e100, t100, 1.0), level(e50, t50, 1.0), HALF_DB)
    c.silent("school with effects only: nothing before the door", e100, 0.0, m100["walk"])

    q100, k100, _ = door_run(s, "door-voices-100", 1, 0, 1, 0)
    q50, k50, _ = door_run(s, "door-voices-50", 1, 0, 0.5, 0)
    t100, t50 = onset(q100, k100["take"]), onset(q50, k50["take"])
    if t100 is None or t50 is None:
        c.report(False, "quiz: its spoken problem was not heard at 100 % or 50 %")
    else:
        c.ratio("quiz's spoken problem (voices) 100 % -> 50 %", level(q100, t100, 2.0), level(q50, t50, 2.0), HALF_DB)

    z, _, _ = door_run(s, "door-all-0", 1, 0, 0, 0)
    c.silent("school with every group at 0 %", z)

    # The real school: the teacher's welcome comes from where he stands, far down the hall (quiet, positional).
    w100, _, _ = s.run("school-voices-100", store_json(1, 0, 1, 0), ["--scene", "Game", "--frames", "360"])
    w50, _, _ = s.run("school-voices-50", store_json(1, 0, 0.5, 0), ["--scene", "Game", "--frames", "360"])
    t100, t50 = onset(w100, threshold_db=-80.0), onset(w50, threshold_db=-86.0)
    if t100 is None or t50 is None:
        c.report(False, "school: the teacher's welcome was not heard at 100 % or 50 %")
    else:
        c.ratio("teacher's welcome from down the hall (positional voice) 100 % -> 50 %",
                level(w100, t100, 3.0), level(w50, t50, 3.0), HALF_DB)


def pause_case(s, c):
    """Volumes changed mid-run from the pause panel (which holds every sound while it is open): the school's
    music at 100 %, then 50 %, 0 %, 100 % again and the master at 0 %, each heard as the run resumes. A
    second run goes through the same panels changing nothing, so each stretch is compared with the same
    bars of the music at 100 %."""
    def run(name, change):
        def settings(d, *keys):
            d.tap("Escape")
            d.tap("Down", "Return")          # SETTINGS, which opens on the master row
            d.wait(0.4)
            d.tap(*(keys if change else ["Down"]))
            d.tap("Escape", "Escape")        # back to the pause panel, and on with the run
        def play(d):
            d.wait(2.5)
            for label, keys, seconds in [("full", None, 2.5), ("half", ["Down"] + ["Left"] * 5, 2.5),
                                         ("off", ["Down"] + ["Left"] * 5, 2.0), ("again", ["Down"] + ["Right"] * 10, 2.0),
                                         ("master off", ["Left"] * 10, 2.0)]:
                if keys:
                    settings(d, *keys)
                d.mark(label)
                d.wait(seconds)
            d.mark("end")
        return s.run(name, store_json(1, 1, 0, 0), ["--scene", "Game", "--map", DOOR_MAP], play)
    wav, marks, _ = run("pause-music", True)
    ref, ref_marks, _ = run("pause-music-reference", False)

    def both(label, length):
        return level(ref, ref_marks[label] + 0.2, length), level(wav, marks[label] + 0.2, length)
    c.ratio("school music, no change at first (the same bars in both runs)", *both("full", 2.0), 0.0)
    c.ratio("school music from the pause panel 100 % -> 50 %", *both("half", 2.0), HALF_DB)
    c.silent("school music from the pause panel at 0 %", wav, marks["off"] + 0.2, marks["off"] + 1.8)
    c.ratio("school music back at 100 %", *both("again", 1.5), 0.0)
    c.silent("master at 0 % from the pause panel", wav, marks["master off"] + 0.2, marks["end"])
    c.clickless("pause panel run (every pause and resume)", wav)
    with open(s.work + "/pause-music/store.json") as f:
        values = json.load(f)["values"]
    stored = [values[PREFIX + k]["float"] for k in ("MasterVolume", "MusicVolume")]
    c.report(stored == [0, 1], f"the store keeps master {stored[0]}, music {stored[1]}")


def pause_effects_case(s, c):
    """Effects set to 50 % from the pause panel mid-run: the door then opened is heard 6 dB under the same
    door opened at 100 % (the school run at every volume 100 % but effects, no pause)."""
    def play(d):
        d.wait(2.0)
        d.tap("Escape")
        d.tap("Down", "Return")          # SETTINGS, on the master row
        d.wait(0.4)
        d.tap("Down", "Down", "Down", *["Left"] * 5)   # effects 100 % -> 50 %
        d.tap("Escape", "Escape")
        d.wait(0.5)
        d.mark("walk")
        d.hold("w", 1.0)
        d.wait(1.5)
    wav, marks, _ = s.run("pause-effects", store_json(1, 0, 0, 1), ["--scene", "Game", "--map", DOOR_MAP], play)
    ref, ref_marks, _ = door_run(s, "pause-effects-reference", 1, 0, 0, 1)
    t, t_ref = onset(wav, marks["walk"]), onset(ref, ref_marks["walk"])
    if t is None or t_ref is None:
        c.report(False, "the door was not heard after effects were turned down mid-run")
    else:
        c.ratio("door after effects 100 % -> 50 % from the pause panel", level(ref, t_ref, 1.0), level(wav, t, 1.0), HALF_DB)


def sound_switch_case(s, c):
    """The menu opened with the sound switched off starts its music and greeting held; switched on (the
    SOUND box, clicked), both are heard from their start."""
    store = json.loads(store_json(1, 0, 1, 0))
    store["values"]["UserSettings : IsAudio"] = {"int": 0}

    def play(d):
        d.wait(2.0)
        d.mark("on")
        d.click(85, 304)                 # the SOUND box
        d.wait(3.0)
    wav, marks, _ = s.run("sound-switch", json.dumps(store), ["--scene", "Menu"], play)
    c.silent("menu with the sound switched off", wav, 0.0, marks["on"])
    heard = level(wav, marks["on"] + 0.2, 2.0)
    c.report(heard["rms_db"] > -40.0, f"the greeting once the sound is switched on: {heard['rms_db']:.2f} dBFS")


SCHOOL_MUSIC_S = 604800 / 22050   # the school's music, which loops: its length in seconds
GAP_LIMIT_S = 0.001               # a loop wrapping round without a gap leaves no stretch of silence longer than this


def loop_case(s, c):
    """The school's music heard across its loop point (the door map, music alone): it goes on from its end
    into its start with no stretch of silence there and no click anywhere."""
    def play(d):
        d.wait(SCHOOL_MUSIC_S + 4.0)
    wav, _, _ = s.run("school-music-loop", store_json(1, 1, 0, 0), ["--scene", "Game", "--map", DOOR_MAP], play)
    start = onset(wav)
    if start is None:
        c.report(False, "school music loop: nothing heard")
        return
    samples, channels, rate = measure.read_wav(wav)
    loop_at = start + SCHOOL_MUSIC_S
    gap, at = measure.longest_quiet(samples, channels, rate, loop_at - 1.0, loop_at + 1.5)
    c.report(gap <= GAP_LIMIT_S, f"school music across its loop point: longest silence {gap * 1000:.1f} ms at "
                                 f"{at - start:.3f} s into the music (at most {GAP_LIMIT_S * 1000:.0f} ms)")
    c.clickless("school music across its loop point", wav)


def no_server_case(s, c):
    _, _, log = s.run("no-server", store_json(), ["--scene", "Menu", "--frames", "60"], pulse=False)
    c.report("No audio device: the game runs silent." in log, "without a sound server the log says the game runs silent")


CASES = {
    "menu": menu_cases,
    "school": school_cases,
    "pause": pause_case,
    "pause-effects": pause_effects_case,
    "sound-switch": sound_switch_case,
    "loop": loop_case,
    "no-server": no_server_case,
}


def main():
    args = sys.argv[1:]
    keep, only = None, []
    while args:
        if args[0] == "--keep":
            keep, args = args[1], args[2:]
        elif args[0] == "--only":
            only, args = args[1:], []
        else:
            raise SystemExit(__doc__)
    c = Checks()
    with Session(keep) as s:
        print(f"recordings in {s.work}", flush=True)
        for name, case in CASES.items():
            if not only or name in only:
                case(s, c)
    print(f"{len(c.lines) - c.failed} passed, {c.failed} failed")
    sys.exit(1 if c.failed else 0)


if __name__ == "__main__":
    main()
