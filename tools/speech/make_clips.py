#!/usr/bin/env python3
"""Speaks every audio entry of the localisation tables into a small OGG clip.

Each clip says the text of the same key in the string tables named by the audio table's "spokenFrom"
(class names for the class-name sounds, the commentary phrases for the speech sounds), so the voice
and the caption always agree. Needs Debian's espeak-ng, sox and vorbis-tools.

    python3 tools/speech/make_clips.py              # only clips whose text or voice changed
    python3 tools/speech/make_clips.py --force      # every clip again
    python3 tools/speech/make_clips.py --locale de  # one locale

Writes assets/localization/audio/<locale>/<table>/<clip>.ogg and, per locale and table,
assets/localization/audio/<locale>/<table>.json (entry key -> clip file and the spoken text).
"""
import argparse
import concurrent.futures
import hashlib
import json
import os
import pathlib
import re
import subprocess
import sys
import tempfile

ROOT = pathlib.Path(__file__).resolve().parents[2]
LOCALIZATION = ROOT / "assets" / "localization"
# Mono 16 kHz at the lowest Vorbis quality keeps the ~1400 clips at a few megabytes.
SAMPLE_RATE = 16000
QUALITY = "-1"
SPEED = "150"


def clip_name(key: str) -> str:
    return re.sub(r"[^a-z0-9]", "_", key.lower())


def load_strings(locale: str) -> dict:
    tables = {}
    for path in (LOCALIZATION / "strings" / locale).glob("*.json"):
        doc = json.loads(path.read_text(encoding="utf-8"))
        tables[doc["table"]] = doc["entries"]
    return tables


def fingerprint(voice: str, text: str) -> str:
    settings = f"{voice}|{SPEED}|{SAMPLE_RATE}|{QUALITY}|{text}"
    return hashlib.sha1(settings.encode("utf-8")).hexdigest()[:16]


def speak(voice: str, text: str, target: pathlib.Path, serial: int) -> None:
    with tempfile.TemporaryDirectory() as work:
        raw = os.path.join(work, "raw.wav")
        trimmed = os.path.join(work, "trimmed.wav")
        subprocess.run(["espeak-ng", "-v", voice, "-s", SPEED, "-w", raw, "--", text], check=True)
        # Cut the leading and trailing silence so a following clip starts right after the words end.
        subprocess.run(["sox", "-R", raw, "-r", str(SAMPLE_RATE), "-c", "1", trimmed,
                        "silence", "1", "0.02", "0.5%", "reverse", "silence", "1", "0.02", "0.5%", "reverse"],
                       check=True)
        target.parent.mkdir(parents=True, exist_ok=True)
        # A fixed stream serial keeps reruns byte for byte the same.
        subprocess.run(["oggenc", "-Q", "-q", QUALITY, "-s", str(serial), "--discard-comments",
                        "-o", str(target), trimmed], check=True)


def make_locale(manifest: dict, locale: dict, force: bool) -> int:
    code, voice = locale["code"], locale["voice"]
    strings = load_strings(code)
    made = 0
    for table in manifest["tables"]:
        if table["kind"] != "audio":
            continue
        index_path = LOCALIZATION / "audio" / code / f"{table['name']}.json"
        old = {}
        if index_path.exists():
            old = json.loads(index_path.read_text(encoding="utf-8"))["entries"]
        entries = {}
        for key in table["keys"]:
            text = next((strings[source][key] for source in table["spokenFrom"]
                         if key in strings.get(source, {})), None)
            if text is None:
                raise SystemExit(f"{code}/{table['name']}: no text to speak for {key!r}")
            file = f"{table['name']}/{clip_name(key)}.ogg"
            stamp = fingerprint(voice, text)
            target = LOCALIZATION / "audio" / code / file
            previous = old.get(key)
            if force or not target.exists() or previous is None or previous.get("fingerprint") != stamp:
                serial = int(hashlib.sha1(f"{code}/{file}".encode()).hexdigest()[:7], 16)
                speak(voice, text, target, serial)
                made += 1
            entries[key] = {"file": file, "text": text, "fingerprint": stamp}
        files = [e["file"] for e in entries.values()]
        if len(set(files)) != len(files):
            raise SystemExit(f"{table['name']}: two keys map to one clip file")
        doc = {"table": table["name"], "locale": code, "entries": entries}
        index_path.write_text(json.dumps(doc, indent=2, ensure_ascii=False) + "\n", encoding="utf-8")
    return made


def main() -> int:
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--force", action="store_true", help="speak every clip again")
    parser.add_argument("--locale", help="only this locale code")
    args = parser.parse_args()
    manifest = json.loads((LOCALIZATION / "manifest.json").read_text(encoding="utf-8"))
    locales = [l for l in manifest["locales"] if args.locale in (None, l["code"])]
    if not locales:
        print(f"unknown locale {args.locale}", file=sys.stderr)
        return 2
    with concurrent.futures.ThreadPoolExecutor(max_workers=len(locales)) as pool:
        results = pool.map(lambda l: (l["code"], make_locale(manifest, l, args.force)), locales)
        for code, made in results:
            print(f"{code}: {made} clips spoken")
    return 0


if __name__ == "__main__":
    sys.exit(main())
