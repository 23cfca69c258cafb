#!/usr/bin/env bash
# Makes the classifier from nothing: doodles (seed 1 for training, 2 for validation), replayed on the AI-mode
# canvas set-up into 64 x 64 input pictures, a CNN trained with a fixed seed (CPU, about 15 minutes), exported
# to assets/model/doodles.onnx, then the quality report on fresh doodles (seed 5) into tools/training/quality.md.
# Needs Debian's python3-torch and python3-onnx (and libopenblas0 for speed):
#   apt-get install -y python3-torch python3-onnx libopenblas0-openmp
set -euo pipefail
cd "$(dirname "$0")/../.."
PY=/usr/bin/python3   # Debian's torch is installed for the system interpreter
PER_CLASS=${PER_CLASS:-3000}
export SKETCHWISE_ARTIFACTS=${SKETCHWISE_ARTIFACTS:-$PWD/artifacts}

$PY tools/doodles/doodles.py --seed 1 --count "$PER_CLASS" --out tools/doodles/data/train
$PY tools/doodles/doodles.py --seed 2 --count 100 --out tools/doodles/data/val
dotnet build tools/Sketchwise.DataGen -c Release -nologo -v q
gen() { dotnet run --project tools/Sketchwise.DataGen -c Release --no-build -- "$@"; }
# the engine is process-wide, so the replay runs in one process per shard
SHARDS=${SHARDS:-14}  # fixed, so the record order (and with the seed, the model) is the same everywhere
rm -rf tools/training/data/scene && mkdir -p tools/training/data/scene
pids=()
for i in $(seq 0 $((SHARDS - 1))); do
  gen --in tools/doodles/data/train --labels assets/model/labels.txt --out tools/training/data/scene/train-$i.bin --shard $i/$SHARDS &
  pids+=($!)
done
gen --in tools/doodles/data/val --labels assets/model/labels.txt --out tools/training/data/scene/val.bin
for p in "${pids[@]}"; do wait "$p"; done
$PY tools/training/train.py --train 'tools/training/data/scene/train-*.bin' --val tools/training/data/scene/val.bin \
  --labels assets/model/labels.txt --out assets/model/doodles.onnx --seed 7
bash tools/training/quality.sh
