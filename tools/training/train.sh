#!/usr/bin/env bash
# Makes the classifier from nothing, with fixed seeds throughout:
#   1. the label list: every key of the "classNames" table, in its order (tools/training/labels.py);
#   2. doodles from the generator: seed 1 for training, 2 for validation;
#   3. each replayed on the AI-mode canvas set-up (the emulated twin, which draws the game's twin pixels:
#      EmulatedTwinTests) into 64 x 64 input pictures;
#   4. a CNN trained on the CPU with seed 7 for a fixed number of steps, exported to assets/model/doodles.onnx;
#   5. the quality table on fresh doodles (seed 5) into tools/training/quality.md (quality.sh);
#   6. the gallery's sample drawings (seed 9) into assets/samples, and the test fixture (seed 4).
# Needs Debian's python3-torch and python3-onnx (and libopenblas0 for speed):
#   apt-get install -y python3-torch python3-onnx libopenblas0-openmp
# PER_CLASS, EPOCHS and TRAIN_THREADS change the run (and so the model); ALLOW_MISSING=1 trains on the keys
# that have a recipe when some have none.
set -euo pipefail
cd "$(dirname "$0")/../.."
PY=/usr/bin/python3   # Debian's torch is installed for the system interpreter
PER_CLASS=${PER_CLASS:-1500}
EPOCHS=${EPOCHS:-2}
export TRAIN_THREADS=${TRAIN_THREADS:-8}
export SKETCHWISE_ARTIFACTS=${SKETCHWISE_ARTIFACTS:-$PWD/artifacts}
DOODLES=tools/doodles/data
DATA=tools/training/data
start=$(date +%s)
step() { echo "== $1 ($(( $(date +%s) - start )) s)"; }

step "labels"
$PY tools/training/labels.py ${ALLOW_MISSING:+--allow-missing}

step "doodles"
rm -rf "$DOODLES/train" "$DOODLES/val"
$PY tools/doodles/doodles.py --seed 1 --count "$PER_CLASS" --out "$DOODLES/train"
$PY tools/doodles/doodles.py --seed 2 --count 100 --out "$DOODLES/val"

step "replay"
dotnet build tools/Sketchwise.DataGen -c Release -nologo -v q
gen() { dotnet run --project tools/Sketchwise.DataGen -c Release --no-build -- "$@"; }
mkdir -p "$DATA"
gen --in "$DOODLES/train" --labels assets/model/labels.txt --out "$DATA/train.bin" --surface emulated
gen --in "$DOODLES/val" --labels assets/model/labels.txt --out "$DATA/val.bin" --surface emulated
rm -rf "$DOODLES/train"

step "training"
$PY tools/training/train.py --train "$DATA/train.bin" --val "$DATA/val.bin" --labels assets/model/labels.txt \
  --out assets/model/doodles.onnx --seed 7 --epochs "$EPOCHS"

step "quality"
quality=0
bash tools/training/quality.sh || quality=$?

step "samples"
rm -rf assets/samples
$PY tools/doodles/doodles.py --seed 9 --count 10 --out assets/samples --gallery --classes-from assets/model/labels.txt
$PY tools/doodles/doodles.py --seed 4 --count 1 --fixture tests/Sketchwise.Tests/recognition/fixtures/fresh-generated.json \
  --classes-from assets/model/labels.txt
step "done"
if [ "$quality" -ne 0 ]; then
  echo "the quality bars are not met: see tools/training/quality.md" >&2
  exit "$quality"
fi
