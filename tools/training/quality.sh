#!/usr/bin/env bash
# Quality report of the committed classifier: 100 fresh doodles per class (seed 5, never used for training),
# replayed on the AI-mode canvas set-up (the emulated twin, on every core; --surface scene replays through the
# game's own scene as the classify command does, one drawing after another); writes tools/training/quality.md.
set -euo pipefail
cd "$(dirname "$0")/../.."
export SKETCHWISE_ARTIFACTS=${SKETCHWISE_ARTIFACTS:-$PWD/artifacts}
rm -rf tools/doodles/data/quality
/usr/bin/python3 tools/doodles/doodles.py --seed 5 --count 100 --out tools/doodles/data/quality --classes-from assets/model/labels.txt
dotnet build tools/Sketchwise.DataGen -c Release -nologo -v q
dotnet run --project tools/Sketchwise.DataGen -c Release --no-build -- quality --in tools/doodles/data/quality \
  --assets assets --out tools/training/quality.md --surface "${SURFACE:-emulated}"
