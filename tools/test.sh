#!/usr/bin/env bash
# Runs every test project under a virtual display and prints one closing line of counts.
# Installs what the tests need from Debian when it is missing (needs root or sudo).
set -euo pipefail
cd "$(dirname "$0")/.."

# The virtual display, xdotool for the injected-input checks, Mesa's software GL, the X and sound
# libraries the window library opens at run time, and OpenSSL, the save files' independent check.
need=()
for pkg in xvfb xauth xdotool libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 \
           libxcursor1 libxi6 libxext6 libasound2 openssl; do
  dpkg -s "$pkg" >/dev/null 2>&1 || need+=("$pkg")
done
if [ ${#need[@]} -gt 0 ]; then
  SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  $SUDO apt-get update -qq
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
fi

results=$(mktemp -d)
dotnet build Sketchwise.sln -c Release -warnaserror -nologo -v q
status=0
xvfb-run -a -s "-screen 0 1920x1080x24" \
  dotnet test Sketchwise.sln -c Release --no-build -nologo \
    --logger "trx" --results-directory "$results" -- RunConfiguration.TestSessionTimeout=3000000 || status=$?

# One plain closing line that counts every test project together.
python3 - "$results" <<'PY' || true
import sys, glob, re
p = f = s = 0
for path in glob.glob(sys.argv[1] + "/*.trx"):
    text = open(path, encoding="utf-8").read()
    m = re.search(r'<Counters [^>]*', text)
    if not m: continue
    attrs = dict(re.findall(r'(\w+)="(\d+)"', m.group(0)))
    p += int(attrs.get("passed", 0)); f += int(attrs.get("failed", 0)) + int(attrs.get("error", 0)) + int(attrs.get("timeout", 0))
    s += int(attrs.get("notExecuted", 0))
print(f"tests: {p} passed, {f} failed, {s} skipped")
PY
exit $status
