#!/usr/bin/env python3
"""Runs the classify command on every sample file of assets/samples and counts the drawings whose class is
among the three best answers (the bar is 95 %); prints the classes that miss most.

    python3 tools/training/classify_samples.py [--assets assets]
"""

import argparse
import collections
import json
import os
import subprocess
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--assets", default=os.path.join(ROOT, "assets"))
    a = ap.parse_args()
    with open(os.path.join(a.assets, "model", "labels.txt"), encoding="utf-8") as f:
        labels = [k.replace("\r", "") for k in f.read().split("\n") if k.replace("\r", "")]
    files = [os.path.join(a.assets, "samples", k + ".json") for k in labels]
    env = dict(os.environ, SKETCHWISE_ASSETS=a.assets)
    run = subprocess.run(["dotnet", "run", "--project", os.path.join(ROOT, "src", "Sketchwise.App"), "-c", "Release", "--",
                          "classify", *files], capture_output=True, text=True, env=env)
    if run.returncode != 0:
        sys.exit(f"classify failed ({run.returncode}): {run.stderr.strip()}")
    by_file = {f: k for f, k in zip(files, labels)}
    seen = top1 = top3 = 0
    misses = collections.Counter()
    for line in run.stdout.splitlines():
        if not line.startswith("{"):
            continue
        r = json.loads(line)
        want = by_file[r["file"]]
        keys = [t["key"] for t in r["top"]]
        seen += 1
        top1 += bool(keys) and keys[0] == want
        if want in keys:
            top3 += 1
        else:
            misses[want] += 1
    print(f"{seen} sample drawings of {len(labels)} classes: right class first {100 * top1 / seen:.1f} %, "
          f"among the best three {100 * top3 / seen:.1f} % (bar 95 %)")
    if misses:
        print("missed most: " + ", ".join(f"{k} ({n})" for k, n in misses.most_common(15)))
    sys.exit(0 if top3 >= 0.95 * seen else 1)


if __name__ == "__main__":
    main()
