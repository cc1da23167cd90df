"""A private sound server, a virtual display and a recorder for one game run at a time.

The sound server is PulseAudio with one null sink ("rec") whose monitor is recorded; it runs as this user
with a runtime folder of its own, so it meets no other sound server on the machine. The display is an Xvfb
of its own. Each run gets a fresh data folder whose store.json holds the volumes under test.
"""
import json
import os
import shutil
import subprocess
import tempfile
import time

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
GAME = os.environ.get("AUDIO_CHECK_GAME", os.path.join(ROOT, "src/Desktop/bin/Debug/net10.0/GorvoSchool"))
PREFIX = "DesktopSettings : "
RATE = 48000


def store_json(master=1.0, music=1.0, voices=1.0, effects=1.0):
    values = {PREFIX + "MasterVolume": master, PREFIX + "MusicVolume": music,
              PREFIX + "VoicesVolume": voices, PREFIX + "EffectsVolume": effects}
    return json.dumps({"version": 1, "values": {k: {"float": v} for k, v in values.items()}})


class Session:
    def __init__(self, keep=None):
        self.work = keep or tempfile.mkdtemp(prefix="audio-check-")
        os.makedirs(self.work, exist_ok=True)
        self.runtime = os.path.join(self.work, "runtime")
        os.makedirs(self.runtime, mode=0o700, exist_ok=True)
        self.socket = os.path.join(self.runtime, "pulse.sock")
        self.pulse = None
        self.xvfb = None
        self.display = None

    # -- the sound server and the display -------------------------------------------------------------
    def __enter__(self):
        env = dict(os.environ, XDG_RUNTIME_DIR=self.runtime, HOME=self.runtime)
        env.pop("PULSE_SERVER", None)
        self.pulse = subprocess.Popen(
            ["pulseaudio", "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no",
             "--disable-shm=yes", "--log-target=stderr", "--log-level=error",
             "-L", f"module-null-sink sink_name=rec rate={RATE} channels=2",
             "-L", f"module-native-protocol-unix socket={self.socket} auth-anonymous=1"],
            env=env, stdout=subprocess.DEVNULL, stderr=open(os.path.join(self.work, "pulse.log"), "w"))
        for _ in range(100):
            if os.path.exists(self.socket) and self._pactl("info").returncode == 0:
                break
            time.sleep(0.1)
        else:
            raise RuntimeError("the private sound server did not start (see pulse.log)")
        read, write = os.pipe()
        self.xvfb = subprocess.Popen(["Xvfb", "-displayfd", str(write), "-screen", "0", "1280x720x24", "-nolisten", "tcp"],
                                     pass_fds=(write,), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        os.close(write)
        with os.fdopen(read) as r:
            self.display = ":" + r.readline().strip()
        return self

    def __exit__(self, *_):
        for p in (self.xvfb, self.pulse):
            if p and p.poll() is None:
                p.terminate()
                try:
                    p.wait(5)
                except subprocess.TimeoutExpired:
                    p.kill()

    @staticmethod
    def _wait_recording(wav, rec):
        """The recorder takes a while to connect: the recording's time 0 is when its first samples land."""
        for _ in range(200):
            if os.path.exists(wav) and os.path.getsize(wav) > 4096:
                # What has landed by now is the recording's own past.
                return time.monotonic() - (os.path.getsize(wav) - 44) / (RATE * 4)
            if rec.poll() is not None:
                raise RuntimeError("parecord ended before recording")
            time.sleep(0.01)
        raise RuntimeError("parecord records nothing")

    def _pactl(self, *args):
        return subprocess.run(["pactl", *args], env=self.env(), capture_output=True, text=True)

    def env(self, pulse=True):
        env = dict(os.environ, DISPLAY=self.display or "", XDG_RUNTIME_DIR=self.runtime)
        env["PULSE_SERVER"] = f"unix:{self.socket}" if pulse else f"unix:{self.runtime}/no-such-server"
        return env

    # -- one run ---------------------------------------------------------------------------------------
    def run(self, name, store, args, actions=None, pulse=True):
        """Records the game run with ARGS; ACTIONS (a function given a Driver) plays it while it runs.
        Returns (wav path, marks: {label: seconds into the recording}, the run's log text)."""
        data = os.path.join(self.work, name)
        shutil.rmtree(data, ignore_errors=True)
        os.makedirs(data)
        if store is not None:
            with open(os.path.join(data, "store.json"), "w") as f:
                f.write(store)
        wav = os.path.join(self.work, name + ".wav")
        if os.path.exists(wav):
            os.remove(wav)
        rec = subprocess.Popen(["parecord", "-d", "rec.monitor", "--file-format=wav", f"--rate={RATE}",
                                "--channels=2", "--format=s16le", "--latency-msec=20", wav], env=self.env())
        start = self._wait_recording(wav, rec)
        game = subprocess.Popen([GAME, "--data-dir", data, "--ads", "nofill", "--seed", "1", *args],
                                env=self.env(pulse), stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        driver = Driver(self, game, start)
        try:
            if actions:
                driver.wait_window()
                actions(driver)
                game.terminate()
            game.wait(120)
        finally:
            if game.poll() is None:
                game.kill()
            time.sleep(0.3)
            rec.terminate()
            rec.wait(5)
        with open(os.path.join(data, "gorvoschool.log"), errors="replace") as f:
            log = f.read()
        return wav, driver.marks, log


class Driver:
    """Plays the window with xdotool as a player would; marks note when things happened in the recording."""

    def __init__(self, session, game, start):
        self.session, self.game, self.start = session, game, start
        self.marks = {}

    def now(self):
        return time.monotonic() - self.start

    def mark(self, label):
        self.marks[label] = self.now()

    def xdo(self, *args):
        subprocess.run(["xdotool", *args], env=self.session.env(), check=False, capture_output=True)

    def wait_window(self):
        for _ in range(240):
            found = subprocess.run(["xdotool", "search", "--pid", str(self.game.pid)], env=self.session.env(),
                                   capture_output=True, text=True)
            if found.stdout.strip():
                self.mark("window")
                return
            if self.game.poll() is not None:
                raise RuntimeError("the game ended before its window opened")
            time.sleep(0.25)
        raise RuntimeError("no window after a minute")

    def hold(self, key, seconds):
        self.xdo("keydown", key)
        time.sleep(seconds)
        self.xdo("keyup", key)

    def tap(self, *keys):
        for key in keys:
            self.hold(key, 0.08)
            time.sleep(0.1)

    def click(self, x, y):
        """A click held past a frame (one inside a frame is lost)."""
        self.xdo("mousemove", str(x), str(y))
        time.sleep(0.1)
        self.xdo("mousedown", "1")
        time.sleep(0.1)
        self.xdo("mouseup", "1")

    def wait(self, seconds):
        time.sleep(seconds)

    def shot(self, name):
        """A grab of the screen as NAME.png in the session's folder, to see what the sound belonged to."""
        raw = os.path.join(self.session.work, name + ".xwd")
        with open(raw, "wb") as f:
            subprocess.run(["xwd", "-root", "-silent"], env=self.session.env(), stdout=f, check=False)
        subprocess.run(["python3", os.path.join(ROOT, "tools/playtest/xwd2png.py"), raw,
                        os.path.join(self.session.work, name + ".png")], check=False)
        os.remove(raw)
