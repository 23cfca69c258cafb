"""Stroke recipes by subject, one module a subject.

Each module defines RECIPES, a dict from class key to a function that takes a shapes.Pen and returns
strokes in the nominal [-1, 1] box (see shapes.py). all_recipes() gathers them; a key with two recipes
is an error. A recipe function with the attribute no_mirror = True is never drawn mirrored.
"""

import importlib
import os
import pkgutil


def all_recipes():
    out = {}
    here = os.path.dirname(os.path.abspath(__file__))
    for info in sorted(pkgutil.iter_modules([here]), key=lambda m: m.name):
        mod = importlib.import_module(f"recipes.{info.name}")
        for key, fn in getattr(mod, "RECIPES", {}).items():
            if key in out:
                raise SystemExit(f"class {key!r} has two recipes ({info.name})")
            out[key] = fn
    return out
