#!/usr/bin/env bash
# Quality report of the committed classifier: 100 fresh doodles per class (seed 5, never used for training),
# replayed like the classify command; prints the table and writes tools/training/quality.md.
set -euo pipefail
cd "$(dirname "$0")/../.."
export SKETCHWISE_ARTIFACTS=${SKETCHWISE_ARTIFACTS:-$PWD/artifacts}
/usr/bin/python3 tools/doodles/doodles.py --seed 5 --count 100 --out tools/doodles/data/quality
dotnet build tools/Sketchwise.DataGen -c Release -nologo -v q
dotnet run --project tools/Sketchwise.DataGen -c Release --no-build -- quality --in tools/doodles/data/quality \
  --assets assets --out tools/training/quality.md
