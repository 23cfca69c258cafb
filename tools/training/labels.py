#!/usr/bin/env python3
"""Writes the classifier's label list: the keys of the string table "classNames" in the table's order.

    python3 tools/training/labels.py [--out assets/model/labels.txt] [--allow-missing]

Every key needs a doodle recipe; without --allow-missing a key without one is an error (the list names
them), with it those keys are left out of the list (an interim model of the classes that can be drawn).
"""

import argparse
import json
import os
import sys

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
sys.path.insert(0, os.path.join(ROOT, "tools", "doodles"))
from recipes import all_recipes  # noqa: E402


def table_keys():
    with open(os.path.join(ROOT, "assets", "localization", "strings", "en", "classNames.json"), encoding="utf-8") as f:
        return list(json.load(f)["entries"])


def main():
    ap = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    ap.add_argument("--out", default=os.path.join(ROOT, "assets", "model", "labels.txt"))
    ap.add_argument("--allow-missing", action="store_true")
    ap.add_argument("--missing", action="store_true", help="only list the keys without a recipe")
    a = ap.parse_args()
    recipes = all_recipes()
    keys = table_keys()
    missing = [k for k in keys if k not in recipes]
    extra = sorted(k for k in recipes if k not in keys)
    if extra:
        sys.exit(f"recipes for keys that are not in classNames: {', '.join(extra)}")
    if a.missing:
        print("\n".join(missing))
        print(f"{len(missing)} of {len(keys)} keys have no recipe", file=sys.stderr)
        return
    if missing and not a.allow_missing:
        sys.exit(f"{len(missing)} keys have no recipe: {', '.join(missing)}")
    labels = [k for k in keys if k in recipes]
    with open(a.out, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(labels) + "\n")
    print(f"{len(labels)} labels -> {a.out}")


if __name__ == "__main__":
    main()
