#!/usr/bin/env python3
"""Loudness of a recording, window by window: RMS and peak in dBFS of a 16-bit PCM WAV.

usage: measure.py FILE.wav [--window SECONDS] [--from S] [--to S] [--json]
With --from/--to it prints one line for that span (what the checks compare); --json prints it as JSON.
Clicks are counted as hard edges between sound and digital silence.
"""
import array
import json
import math
import struct
import sys


def read_wav(path):
    """Reads the PCM chunk itself: a recorder killed mid-way leaves zero or wrong sizes in the header."""
    with open(path, "rb") as f:
        data = f.read()
    if data[:4] != b"RIFF" or data[8:12] != b"WAVE":
        raise SystemExit(f"{path}: not a WAV file")
    pos, channels, rate, bits, pcm = 12, 2, 48000, 16, None
    while pos + 8 <= len(data):
        cid, size = data[pos:pos + 4], struct.unpack_from("<I", data, pos + 4)[0]
        body = pos + 8
        if cid == b"fmt ":
            _, channels, rate, _, _, bits = struct.unpack_from("<HHIIHH", data, body)
        elif cid == b"data":
            end = len(data) if size == 0 or body + size > len(data) else body + size
            pcm = data[body:end]
            break
        pos = body + size + (size & 1)
    if pcm is None or bits != 16:
        raise SystemExit(f"{path}: needs a 16-bit PCM data chunk")
    samples = array.array("h")
    samples.frombytes(pcm[: len(pcm) - len(pcm) % (2 * channels)])
    if sys.byteorder == "big":
        samples.byteswap()
    return samples, channels, rate


def db(x):
    return -120.0 if x <= 0 else max(-120.0, 20 * math.log10(x))


def span(samples, channels, rate, start_s, end_s):
    a = max(0, int(start_s * rate)) * channels
    b = min(len(samples), int(end_s * rate) * channels)
    if b <= a:
        return {"from": start_s, "to": end_s, "rms_db": -120.0, "peak_db": -120.0, "clicks": 0}
    total, peak = 0, 0
    for v in samples[a:b]:
        total += v * v
        if abs(v) > peak:
            peak = abs(v)
    rms = math.sqrt(total / (b - a)) / 32768.0
    return {"from": start_s, "to": end_s, "rms_db": round(db(rms), 2), "peak_db": round(db(peak / 32768.0), 2),
            "clicks": clicks(samples, channels, a, b)}


def clicks(samples, channels, a, b):
    """Hard edges between sound and digital silence: a sample of -42 dBFS or more right next to a run of
    1 ms of zeros. Sound cut off mid-wave (or started mid-wave) does that and is heard as a click; a fade,
    or a clip that begins and ends quietly, does not."""
    edge, quiet_run = 256, 48
    count = 0
    for c in range(channels):
        zeros, before = 0, 0
        for i in range(a + c, b, channels):
            v = samples[i]
            if v == 0:
                zeros += 1
                if zeros == quiet_run and abs(before) >= edge:
                    count += 1
                continue
            if zeros >= quiet_run and abs(v) >= edge:
                count += 1
            zeros, before = 0, v
    return count


def longest_quiet(samples, channels, rate, start_s, end_s, limit=8):
    """The longest run of frames in the span where every channel stays within LIMIT of zero (a gap the
    device left between two stretches of sound): (its length in seconds, where it starts)."""
    a = max(0, int(start_s * rate))
    b = min(len(samples) // channels, int(end_s * rate))
    best, best_at, run = 0, a, 0
    for f in range(a, b):
        if all(abs(samples[f * channels + c]) <= limit for c in range(channels)):
            run += 1
            if run > best:
                best, best_at = run, f - run + 1
        else:
            run = 0
    return best / rate, best_at / rate


def main():
    args = sys.argv[1:]
    if not args:
        raise SystemExit(__doc__)
    path, window, start, end, as_json = args[0], 1.0, None, None, False
    i = 1
    while i < len(args):
        if args[i] == "--window":
            window = float(args[i + 1]); i += 2
        elif args[i] == "--from":
            start = float(args[i + 1]); i += 2
        elif args[i] == "--to":
            end = float(args[i + 1]); i += 2
        elif args[i] == "--json":
            as_json = True; i += 1
        else:
            raise SystemExit(f"unknown option {args[i]}")
    samples, channels, rate = read_wav(path)
    length = len(samples) / channels / rate
    if start is not None or end is not None:
        r = span(samples, channels, rate, start or 0.0, end if end is not None else length)
        print(json.dumps(r) if as_json else f"{r['from']:7.2f}-{r['to']:7.2f}s  rms {r['rms_db']:7.2f} dBFS  peak {r['peak_db']:7.2f} dBFS  clicks {r['clicks']}")
        return
    t = 0.0
    while t < length:
        r = span(samples, channels, rate, t, min(t + window, length))
        print(f"{r['from']:7.2f}s  rms {r['rms_db']:7.2f} dBFS  peak {r['peak_db']:7.2f} dBFS  clicks {r['clicks']}")
        t += window


if __name__ == "__main__":
    main()
