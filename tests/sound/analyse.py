#!/usr/bin/env python3
"""Cuts a SoundCheck recording into its sounds and prints peak, loudness and the checks.

Loudness is the RMS of the 20 ms blocks that are within 30 dB of the sound's loudest block (so the
quiet tail of a chime does not count), in dBFS. Pitch is the median, over the ten loudest blocks (the
sung vowels of a voice line), of the strongest autocorrelation lag between 200 and 1200 Hz."""
import array, math, re, sys, wave
from collections import defaultdict

SILENT_DB = -40.0      # a peak below this is silence
CLIP_DB = -1.0         # a peak above this clips
KIND_SPREAD_DB = 4.0   # an effect may sit this far from its kind's median loudness
MOOD_SPREAD_DB = 4.0   # a voice line may sit this far from its mood's median loudness
MOOD_PITCH_SEMIS = 5.0 # and this far in pitch
MUSIC_UNDER_DB = 6.0   # the music sits at least this far under the voices' median loudness
SAME_DISTANCE = 0.02   # two voice lines whose fingerprints are this close sound the same

def db(x):
    return 20 * math.log10(x) if x > 1e-9 else -120.0

def pitch_of(chunk, rate):
    x = chunk[::4]
    r = rate / 4.0
    best, lag = 0.0, 0
    for l in range(int(r / 1200), int(r / 200) + 1):
        c = sum(x[i] * x[i + l] for i in range(len(x) - l))
        if c > best:
            best, lag = c, l
    return r / lag if lag else 0.0

def main(wav_path, log_path):
    with wave.open(wav_path) as w:
        rate = w.getframerate()
        pcm = array.array('h', w.readframes(w.getnframes()))
    samples = [s / 32768.0 for s in pcm]
    pat = re.compile(r"sound-check (\S+) (\S+) at ([0-9.]+) for ([0-9.]+)")
    sounds = []
    for line in open(log_path, encoding='utf-8', errors='replace'):
        m = pat.search(line)
        if m:
            sounds.append((m.group(1), m.group(2), float(m.group(3)), float(m.group(4))))
    if not sounds:
        print("no sounds were logged; see", log_path); return 1

    block = rate // 50
    rows = []
    for kind, name, at, length in sounds:
        a = max(0, int(at * rate) - block)
        b = min(len(samples), int((at + length + 0.2) * rate))
        seg = samples[a:b]
        peak = max((abs(s) for s in seg), default=0.0)
        blocks = []
        for i in range(0, len(seg) - block + 1, block):
            chunk = seg[i:i + block]
            rms = math.sqrt(sum(s * s for s in chunk) / block)
            blocks.append((rms, chunk))
        top = max((r for r, _ in blocks), default=0.0)
        loud = [(r, f) for r, f in blocks if top > 0 and r >= top * 10 ** (-30 / 20)]
        rms = math.sqrt(sum(r * r for r, _ in loud) / len(loud)) if loud else 0.0
        freqs = sorted(pitch_of(c, rate) for _, c in sorted(loud, key=lambda x: -x[0])[:10]) if kind.startswith('voice') else []
        pitch = freqs[len(freqs) // 2] if freqs else 0.0
        env = [r / top for r, _ in blocks] if top > 0 else []
        rows.append(dict(kind=kind, name=name, peak=db(peak), loud=db(rms), pitch=pitch, env=env))

    fails = []
    print(f"{'kind':<16} {'name':<24} {'peak dBFS':>9} {'loud dBFS':>9} {'pitch Hz':>9}")
    for r in rows:
        flag = ""
        if r['peak'] < SILENT_DB:
            flag = "SILENT"; fails.append(f"{r['name']} is silent ({r['peak']:.1f} dBFS)")
        elif r['peak'] > CLIP_DB:
            flag = "CLIPS"; fails.append(f"{r['name']} peaks at {r['peak']:.1f} dBFS")
        print(f"{r['kind']:<16} {r['name']:<24} {r['peak']:9.1f} {r['loud']:9.1f} {r['pitch']:9.0f} {flag}")

    def median(xs):
        xs = sorted(xs); n = len(xs)
        return (xs[n // 2] + xs[(n - 1) // 2]) / 2 if n else 0.0

    groups = defaultdict(list)
    for r in rows:
        groups[r['kind']].append(r)
    print("\nby kind: median loudness, spread")
    for kind, rs in sorted(groups.items()):
        if kind == 'music':
            continue
        mid = median([r['loud'] for r in rs])
        lo, hi = min(r['loud'] for r in rs), max(r['loud'] for r in rs)
        print(f"  {kind:<16} {mid:6.1f} dBFS  {lo:6.1f} .. {hi:6.1f}")
        spread = KIND_SPREAD_DB if kind.startswith('effect') else MOOD_SPREAD_DB
        for r in rs:
            if abs(r['loud'] - mid) > spread:
                fails.append(f"{r['name']} ({kind}) is {r['loud'] - mid:+.1f} dB from its kind's {mid:.1f} dBFS")
        if kind.startswith('voice'):
            pmid = median([r['pitch'] for r in rs])
            for r in rs:
                if r['pitch'] > 0 and pmid > 0 and abs(12 * math.log2(r['pitch'] / pmid)) > MOOD_PITCH_SEMIS:
                    fails.append(f"{r['name']} ({kind}) pitch {r['pitch']:.0f} Hz is far from its mood's {pmid:.0f} Hz")
            for i in range(len(rs)):
                for j in range(i + 1, len(rs)):
                    a, b = rs[i]['env'], rs[j]['env']
                    n = max(len(a), len(b))
                    if n == 0:
                        continue
                    d = sum((x - y) ** 2 for x, y in zip(a + [0] * (n - len(a)), b + [0] * (n - len(b)))) / n
                    if d < SAME_DISTANCE ** 2 and abs(rs[i]['pitch'] - rs[j]['pitch']) < 5:
                        fails.append(f"{rs[i]['name']} and {rs[j]['name']} ({kind}) sound the same")

    voices = [r['loud'] for r in rows if r['kind'].startswith('voice')]
    music = [r for r in rows if r['kind'] == 'music']
    if voices and music:
        vmid = median(voices)
        print(f"\nvoices' median loudness {vmid:.1f} dBFS")
        for r in music:
            under = vmid - r['loud']
            print(f"  music {r['name']}: {r['loud']:.1f} dBFS, {under:.1f} dB under the voices")
            if under < MUSIC_UNDER_DB:
                fails.append(f"music {r['name']} is only {under:.1f} dB under the voices (wants {MUSIC_UNDER_DB:.0f})")

    print(f"\n{len(rows)} sounds, {len(fails)} problems")
    for f in fails:
        print("  FAIL", f)
    return 1 if fails else 0

if __name__ == '__main__':
    sys.exit(main(sys.argv[1], sys.argv[2]))
